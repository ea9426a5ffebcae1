using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.State;

/// <summary>The player picks an on-screen control scheme: it holds for the run and is remembered in "MyControl".</summary>
public static class ControlChoice
{
    public static void Choose(Prefs prefs, MobileInputKind kind)
    {
        StoreKeys.MyControl.Write(prefs, (int)kind);
        MobileInput.Select(kind);
    }
}
