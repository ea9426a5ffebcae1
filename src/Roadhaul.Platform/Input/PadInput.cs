namespace Roadhaul.Platform.Input;

/// <summary>A gamepad button, trigger or stick direction, named by its place on a common controller.</summary>
public enum PadInput
{
    None, A, B, X, Y, LeftBumper, RightBumper, LeftTrigger, RightTrigger, Back, Start,
    DpadUp, DpadDown, DpadLeft, DpadRight, LeftStickPress, RightStickPress,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
}
