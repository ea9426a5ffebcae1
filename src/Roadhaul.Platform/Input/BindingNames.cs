/*
 * Turns driving actions, keys and gamepad inputs into the words a player reads, through fixed
 * switches that hold no state, so calls can come in any order. The argument's type picks the
 * overload of Of, and Keys joins the key names of one action by calling the Key overload for each
 * entry. ControlBindings builds its refusal and its clash warnings from the same names, so a
 * changed word here changes those messages too. A key or pad input without its own arm falls back
 * to its enum name, but an action without one reads "Pause", so a new action needs its own arm.
 * Digit keys are named by their distance from D0, which makes D7 read "7".
 */
namespace Roadhaul.Platform.Input;

/// <summary>What the settings screen and its warnings call actions, keys and gamepad inputs.</summary>
public static class BindingNames
{
    /// <summary>The action's name as the settings screen shows it.</summary>
    public static string Of(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => "Throttle",
        DrivingAction.Brake => "Brake / reverse",
        DrivingAction.SteerLeft => "Steer left (crane)",
        DrivingAction.SteerRight => "Steer right (crane)",
        DrivingAction.Handbrake => "Handbrake",
        DrivingAction.ShiftUp => "Shift up",
        DrivingAction.ShiftDown => "Shift down",
        DrivingAction.Camera => "Camera view",
        DrivingAction.IndicatorLeft => "Left indicator",
        DrivingAction.IndicatorRight => "Right indicator",
        DrivingAction.Hazard => "Hazard lights",
        DrivingAction.Horn => "Horn",
        DrivingAction.Reset => "Reset vehicle",
        DrivingAction.Push => "Push (crane)",
        DrivingAction.Lift => "Lift (tipper)",
        DrivingAction.Map => "Map",
        DrivingAction.NextVehicle => "Next vehicle",
        _ => "Pause",
    };

    /// <summary>The key's name as the settings screen shows it.</summary>
    public static string Of(Key key) => key switch
    {
        Key.Up => "Up arrow",
        Key.Down => "Down arrow",
        Key.Left => "Left arrow",
        Key.Right => "Right arrow",
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>The gamepad input's name as the settings screen shows it.</summary>
    public static string Of(PadInput input) => input switch
    {
        PadInput.None => "none",
        PadInput.LeftBumper => "LB",
        PadInput.RightBumper => "RB",
        PadInput.LeftTrigger => "LT",
        PadInput.RightTrigger => "RT",
        PadInput.DpadUp => "D-pad up",
        PadInput.DpadDown => "D-pad down",
        PadInput.DpadLeft => "D-pad left",
        PadInput.DpadRight => "D-pad right",
        PadInput.LeftStickPress => "Left stick press",
        PadInput.RightStickPress => "Right stick press",
        PadInput.LeftStickLeft => "Left stick left",
        PadInput.LeftStickRight => "Left stick right",
        PadInput.LeftStickUp => "Left stick up",
        PadInput.LeftStickDown => "Left stick down",
        PadInput.RightStickLeft => "Right stick left",
        PadInput.RightStickRight => "Right stick right",
        PadInput.RightStickUp => "Right stick up",
        PadInput.RightStickDown => "Right stick down",
        _ => input.ToString(),
    };

    /// <summary>The keys of an action, as the settings screen lists them.</summary>
    public static string Keys(IReadOnlyList<Key> keys)
    {
        // An action can be left with no keys when BindKey moves its last one away and finds none
        // to hand back. Returning here also keeps the read of keys[0] below from throwing.
        if (keys.Count == 0) return "none";
        // The first name goes in without a separator, so a single key reads as its plain name.
        var text = Of(keys[0]);
        // Starting at 1 puts the separator only between names, in list order: the default Throttle
        // keys, Up and W, give "Up arrow / W".
        for (var i = 1; i < keys.Count; i++) text += " / " + Of(keys[i]);
        return text;
    }
}
