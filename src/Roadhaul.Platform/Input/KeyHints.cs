namespace Roadhaul.Platform.Input;

/// <summary>Texts that name a driving action's key as it is bound now: "{ShiftDown}" becomes "Z", or whatever the player chose.</summary>
public static class KeyHints
{
    /// <summary>The text with every "{Action}" replaced by that action's first key; an unknown name is left as written.</summary>
    public static string Fill(string text, ControlBindings bindings)
    {
        if (!text.Contains('{')) return text;
        foreach (var action in Enum.GetValues<DrivingAction>())
        {
            var mark = "{" + action + "}";
            if (!text.Contains(mark, StringComparison.Ordinal)) continue;
            var keys = bindings.KeysFor(action);
            text = text.Replace(mark, keys.Count > 0 ? BindingNames.Of(keys[0]) : BindingNames.Of(bindings.PadFor(action)), StringComparison.Ordinal);
        }
        return text;
    }
}
