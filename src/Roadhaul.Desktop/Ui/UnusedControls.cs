using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// The on-screen controls nobody is using this frame (keys or a gamepad drive, or the player turned them off): they
/// are left undrawn, and the pointer shows no hand over them. A software renderer pays for every pixel they cover.
/// </summary>
internal sealed class UnusedControls
{
    private readonly List<GameObject> hidden = new();

    public void Update(Scene scene)
    {
        hidden.Clear();
        foreach (var controls in scene.All<MobileControls>())
        {
            if (!controls.IsActiveAndEnabled || controls.Shown) continue;
            var unused = controls.TouchOnly;
            for (var i = 0; i < unused.Count; i++) hidden.Add(unused[i]);
        }
    }

    public bool Hides(GameObject o) => hidden.Count > 0 && hidden.Contains(o);

    /// <summary>Whether the widget is one of them or inside one.</summary>
    public bool Covers(Widget w)
    {
        if (hidden.Count == 0) return false;
        for (var t = w.Transform; t is not null; t = t.Parent)
            if (hidden.Contains(t.GameObject)) return true;
        return false;
    }
}
