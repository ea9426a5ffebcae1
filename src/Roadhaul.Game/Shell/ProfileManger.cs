using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>
/// The profile screen. It keeps nothing of its own: every frame it copies the fields into the store
/// and redraws the card from the store, so a choice is saved the moment it is made.
/// </summary>
public sealed class ProfileManger : Behaviour
{
    public TextField First_Name = null!;
    public TextField Age_Input = null!;
    public List<GameObject> Mid_Panls = new();
    public List<GameObject> Btns_green = new();
    public List<GameObject> Glow_Falg = new();
    public List<GameObject> Main_Flag = new();
    public List<GameObject> Glow_Avatars = new();
    public List<GameObject> Main_Avtr = new();
    public List<GameObject> Glow_farem = new();
    public List<GameObject> Glow_Achevmnt = new();
    public Label Privw_Name = null!;
    public Label Age = null!;
    public Label Main_Name = null!;
    public Image Falge = null!;
    public Image Prevawe_avatar = null!;
    public Image Frameimage = null!;
    public Image Achevmnt = null!;
    public List<Picture> Flages_Prevwe = new();
    public List<Picture> Avatars = new();
    public List<Picture> Frame_sprit = new();
    public List<Picture> Acheivemnt = new();
    public Slider Music = null!;
    public Slider Sound = null!;
    public AudioSource Music_Audi = null!;
    public AudioSource Sound_Audi = null!;
    /// <summary>The engine sample's volume with the slider full, so it stands as an engine does on the road.</summary>
    public float SoundLevel = 1f;

    protected override void Start()
    {
        First_Name.Text = StoreKeys.FirstName.Read(Prefs);
        Age_Input.Text = StoreKeys.Age.Read(Prefs);
    }

    // The music slider is the game's one music volume, the one Settings > Sound shows: it opens where that stands.
    protected override void OnEnable() => Music.Value = Settings.MusicVolume;

    protected override void Update()
    {
        // The music source follows the music volume already, as all music does; scaling it again would count the slider twice.
        if (Music.Value != Settings.MusicVolume) Settings.MusicVolume = Music.Value;
        Sound_Audi.Volume = Sound.Value * SoundLevel;
        StoreKeys.MusicVolume.Write(Prefs, Music.Value);
        Main_Name.Text = StoreKeys.FirstName.Read(Prefs);
        Privw_Name.Text = StoreKeys.FirstName.Read(Prefs);
        StoreKeys.FirstName.Write(Prefs, First_Name.Text);
        StoreKeys.Age.Write(Prefs, Age_Input.Text);
        Age.Text = StoreKeys.Age.Read(Prefs);
        Show(StoreKeys.Flag, Flages_Prevwe, Falge, Glow_Falg, Main_Flag);
        Show(StoreKeys.Avatar, Avatars, Prevawe_avatar, Glow_Avatars, Main_Avtr);
        Show(StoreKeys.Frame, Frame_sprit, Frameimage, Glow_farem);
        Show(StoreKeys.Badge, Acheivemnt, Achevmnt, Glow_Achevmnt);
    }

    public void Slect_Btns(int P)
    {
        foreach (var page in Mid_Panls) page.SetActive(false);
        foreach (var tab in Btns_green) tab.SetActive(false);
        Mid_Panls[P].SetActive(true);
        Btns_green[P].SetActive(true);
    }

    public void Flages(int f) => Choose(StoreKeys.Flag, f, Glow_Falg, Main_Flag);

    public void Avatars_Btns(int Q) => Choose(StoreKeys.Avatar, Q, Glow_Avatars, Main_Avtr);

    public void Frame_Btns(int F) => Choose(StoreKeys.Frame, F, Glow_farem);

    public void Acevments_Btns(int v) => Choose(StoreKeys.Badge, v, Glow_Achevmnt);

    public void Save() => StoreKeys.Profile.Write(Prefs, 4);

    private void Show(IntKey key, List<Picture> pictures, Image image, params ReadOnlySpan<List<GameObject>> highlights)
    {
        image.Picture = key.Entry(Prefs, pictures);
        foreach (var list in highlights) key.Entry(Prefs, list).SetActive(true);
    }

    // The new highlight comes on in the next frame, when the card is redrawn from the store.
    private void Choose(IntKey key, int value, params ReadOnlySpan<List<GameObject>> cleared)
    {
        foreach (var list in cleared)
            foreach (var o in list) o.SetActive(false);
        key.Write(Prefs, value);
    }
}
