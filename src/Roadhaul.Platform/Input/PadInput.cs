namespace Roadhaul.Platform.Input;

/// <summary>A gamepad button, trigger or stick direction, named by its place on a common controller.</summary>
public enum PadInput
{
    // None is no input at all; every other name is the button, trigger or stick direction it stands for.
#pragma warning disable CS1591
    None, A, B, X, Y, LeftBumper, RightBumper, LeftTrigger, RightTrigger, Back, Start,
    DpadUp, DpadDown, DpadLeft, DpadRight, LeftStickPress, RightStickPress,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
#pragma warning restore CS1591
}
