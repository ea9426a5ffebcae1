using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>What a driver's finger does on a hold button: down on it, and up again later.</summary>
public static class ButtonHold
{
    public static void Hold(HeadlessHost host, string operation, bool down)
    {
        var button = host.Scene.All<Button>().Last(b => b.Operation == operation && (b.CanPress || !down));
        host.MovePointer(button.ScreenRect.Center, down);
    }
}
