using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>A label whose text names keys as they are bound when it shows, so a rebinding never leaves it stale.</summary>
public sealed class KeyHintText : Behaviour
{
    /// <summary>The text with "{Action}" where an action's key goes.</summary>
    public string Template = "";
    public Label Label = null!;

    protected override void OnEnable() => Label.Text = KeyHints.Fill(Template, Settings.Bindings);
}
