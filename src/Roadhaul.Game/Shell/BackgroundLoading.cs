using System.Collections;
using System.Globalization;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>
/// The loading screen that loads a named scene in the background and shows how far it is.
/// (The file is not named after the class: "loading" and "Loading" would clash on case-blind file systems.)
/// </summary>
public sealed class loading : Behaviour
{
    public Image loadingImg = null!;
    public string SceneName = "";
    public Label precentage_lbl = null!;
    public float progress;

    protected override void Start() => Invoke(nameof(LoadingEnable), 0.2f);

    public void LoadingEnable()
    {
        StartSequence(AsynchronousLoad());
        CancelInvoke();
    }

    /// <summary>Shows a load progress of the engine's 0..0.9 range as 0..100 %.</summary>
    public void ShowProgress(float loadProgress)
    {
        progress = Math.Clamp(loadProgress / 0.9f, 0f, 1f);
        // Halves go to the even integer: 12.5 reads 12.
        precentage_lbl.Text = MathF.Round(progress * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " %";
        loadingImg.Fill = progress;
    }

    private IEnumerator AsynchronousLoad()
    {
        yield return null;
        var load = Scenes.LoadAsync(SceneName);
        // The engine has said why it refused; nothing will ever arrive, so the screen stays as it is.
        if (load.Refused) yield break;
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            if (load.Progress == 0.9f) load.AllowActivation = true;
            yield return null;
        }
    }
}
