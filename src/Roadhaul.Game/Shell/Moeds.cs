using Roadhaul.Game.Settings;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The mode chooser: remembers which game the career scene runs.</summary>
public sealed class Moeds : Behaviour
{
    public void SelectMode(int i) => StoreKeys.ModeIndex.Write(Prefs, i);

    public void Bck() => Scenes.Load(1);

    public void UTM() => LinkSettings.Open(Device, Log, LinkSettings.Current(Log).FeaturedPage);
}
