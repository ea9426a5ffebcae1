using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Window;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Input;

/// <summary>Fills the engine's input from the window each frame: keys, typed text, pointer on the canvas, gamepad.</summary>
internal sealed class InputReader : IDisposable
{
    private const int Gamepad = 0;
    private static readonly Func<int> NextChar = Raylib.GetCharPressed;
    private readonly TypedText typed = new();
    private readonly HashSet<KeyboardKey> tapped = new();
    private readonly GamepadWatch watch = new();
    private static readonly Func<string> PadName = () => Raylib.GetGamepadName_(Gamepad);
    // Opened with the first frame, once the window is up.
    private QuickClicks? quickClicks;
    private bool quickClicksOpened;

    /// <summary>Reads this frame's input.</summary>
    public void Read(InputState input, Letterbox box, bool editingText, Log log)
    {
        var pad = Raylib.IsGamepadAvailable(Gamepad);
        watch.Update(pad, PadName, log);
        tapped.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) tapped.Add((KeyboardKey)k);
        foreach (var (key, primary, alternate) in KeyMap.Keys)
        {
            var down = Raylib.IsKeyDown(primary) || (alternate != KeyboardKey.Null && Raylib.IsKeyDown(alternate));
            // A held editing key repeats while a text field has focus, as it does in any text box.
            if (down && editingText && KeyMap.Repeating(key) && Raylib.IsKeyPressedRepeat(primary)) input.SetKey(key, false);
            // A tap quicker than one frame is already up again: it still counts as a press.
            if (!down && (tapped.Contains(primary) || tapped.Contains(alternate))) input.SetKey(key, true);
            input.SetKey(key, down);
        }

        input.TypedText = typed.Read(NextChar);

        var leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(box.ToCanvas(Raylib.GetMousePosition()), leftDown, MissedClick(leftDown));
        input.Wheel = Raylib.GetMouseWheelMove();

        input.GamepadConnected = pad;
        var bindings = input.Bindings;
        foreach (var (button, padButton) in KeyMap.Pad)
            input.SetPadButton(button, pad && Raylib.IsGamepadButtonDown(Gamepad, padButton));
        if (pad)
        {
            input.GamepadStick = Shape(bindings, GamepadAxis.LeftX, GamepadAxis.LeftY);
            input.GamepadRightStick = Shape(bindings, GamepadAxis.RightX, GamepadAxis.RightY);
            input.GamepadThrottle = Trigger(GamepadAxis.RightTrigger);
            input.GamepadBrake = Trigger(GamepadAxis.LeftTrigger);
            input.GamepadHandbrake = false;
        }
        else
        {
            input.GamepadStick = Vector2.Zero;
            input.GamepadRightStick = Vector2.Zero;
            input.GamepadThrottle = 0;
            input.GamepadBrake = 0;
            input.GamepadHandbrake = false;
        }
    }

    // Triggers rest at -1 and reach 1 when fully pulled.
    private static float Trigger(GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(Gamepad, axis) + 1f) / 2f, 0f, 1f);

    private static Vector2 Shape(ControlBindings bindings, GamepadAxis x, GamepadAxis y) =>
        new(bindings.ShapeStick(Raylib.GetGamepadAxisMovement(Gamepad, x)), bindings.ShapeStick(Raylib.GetGamepadAxisMovement(Gamepad, y)));

    private bool MissedClick(bool down)
    {
        if (!quickClicksOpened) (quickClicks, quickClicksOpened) = (QuickClicks.Open(), true);
        var missed = quickClicks?.Missed(down, Raylib.IsMouseButtonReleased(MouseButton.Left)) ?? false;
        return missed && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
    }

    public void Dispose() => quickClicks?.Dispose();
}
