namespace Roadhaul.Platform.Hosting;

/// <summary>What a host does around the engine's frame: the window reads devices and draws, the headless host only feeds input.</summary>
public interface IFrameHost
{
    /// <summary>Whether the window has the focus this frame.</summary>
    bool Focused { get; }

    /// <summary>Asked only while the game is held: a key, button or click brings the player back.</summary>
    bool PressedToResume();

    /// <summary>Fills the engine's input for a frame that runs.</summary>
    void ReadInput();

    /// <summary>Shows the frame; held means the game did not step in it.</summary>
    void Draw(bool held);
}
