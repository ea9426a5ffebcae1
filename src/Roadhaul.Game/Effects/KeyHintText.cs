using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>A label whose text names keys as they are bound now, so a rebinding never leaves it stale.</summary>
public sealed class KeyHintText : Behaviour
{
    /// <summary>The text with "{Action}" where an action's key goes.</summary>
    public string Template = "";
    public Label Label = null!;

    protected override void OnEnable()
    {
        Settings.Bindings.Changed += Refresh;
        Refresh();
    }

    // A rebinding made while the label shows (from a pause panel's settings) reaches it at once.
    protected override void OnDisable() => Settings.Bindings.Changed -= Refresh;

    private void Refresh() => Label.Text = KeyHints.Fill(Template, Settings.Bindings);
}
