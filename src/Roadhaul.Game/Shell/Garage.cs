/*
 * Runs the vehicle screen on two separate notions: the vehicle being shown, held in the current
 * GameRun, and the last one shown that is owned, held in driven. Start prepares both, the arrows
 * move the first and let the second follow only onto owned vehicles, and buying makes the shown
 * vehicle the driven one. Ownership, cash and the garage index live in Prefs, and SetVehicle
 * redraws the screen from them after each step. Disabling the screen writes driven back over
 * whatever was last browsed to.
 */
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>
/// Shows one vehicle at a time, buys locked ones with cash and remembers the one last browsed to. Leaving it, the
/// choice goes back to the last vehicle shown that the player owns, so every mode drives one they bought or chose.
/// </summary>
public sealed class Garage : Behaviour
{
    public static int _index
    {
        get => GameRun.Current.GarageShown;
        set => GameRun.Current.GarageShown = value;
    }

    public List<GameObject> Panel = new();
    public List<GameObject> Vehicle = new();
    public List<int> VehiclePrice = new();
    public GameObject buyButton = null!;
    public GameObject selectButton = null!;
    public GameObject BtnLeft = null!;
    public GameObject BtnRight = null!;
    public GameObject lockimage = null!;
    public Label totalCoins = null!;
    public Label price = null!;
    private int driven;
    /// <summary>
    /// Stays false until Start has read the stored index; without it, a disable before that would
    /// overwrite the player's choice with driven's initial 0.
    /// </summary>
    private bool opened;

    protected override void Start()
    {
        Device.KeepAwake = true;
        Clock.Rate = 1f;
        _index = 0;
        // Vehicle 0 is marked owned before the check below, so falling back to 0 gives a vehicle
        // the player has.
        StoreKeys.Vehicle[0].Write(Prefs, 1);
        var stored = StoreKeys.GarageIndex.Index(Prefs, Vehicle.Count);
        driven = Owned(stored) ? stored : 0;
        opened = true;
        totalCoins.Text = Cash();
        SetVehicle();
    }

    // Cash earned elsewhere in the menu since the garage last showed.
    protected override void OnEnable() => totalCoins.Text = Cash();

    protected override void OnDisable()
    {
        // The arrows store locked vehicles too. With only 0 owned, browsing to 1 stores 1 while
        // driven stays 0, and leaving puts 0 back.
        if (opened && StoreKeys.GarageIndex.Read(Prefs) != driven) StoreKeys.GarageIndex.Write(Prefs, driven);
    }

    public void Left()
    {
        // Stops at the first vehicle instead of wrapping round; Right stops likewise at the last.
        if (_index > 0) _index--;
        if (_index == 0) { BtnLeft.SetActive(false); BtnRight.SetActive(true); }
        if (_index == 1) { BtnLeft.SetActive(true); BtnRight.SetActive(true); }
        if (_index == 2) BtnRight.SetActive(true);
        SetVehicle();
        StoreKeys.GarageIndex.Write(Prefs, _index);
        if (Owned(_index)) driven = _index;
    }

    public void Right()
    {
        if (_index < Vehicle.Count - 1) _index++;
        if (_index == 2) { BtnRight.SetActive(false); BtnLeft.SetActive(true); }
        if (_index == 1) { BtnLeft.SetActive(true); BtnRight.SetActive(true); }
        if (_index == 0) { BtnLeft.SetActive(false); BtnRight.SetActive(true); }
        SetVehicle();
        StoreKeys.GarageIndex.Write(Prefs, _index);
        if (Owned(_index)) driven = _index;
    }

    /// <summary>
    /// Cash equal to the price is enough and leaves 0. Panel 1 reports a purchase for 4 seconds,
    /// panel 0 too little cash for 3. An owned vehicle costs nothing again: only the redraw runs.
    /// </summary>
    public void Buy()
    {
        var owned = StoreKeys.Vehicle[_index];
        if (!owned.IsSet(Prefs))
        {
            var cost = VehiclePrice[_index];
            if (StoreKeys.TotalCash.Read(Prefs) >= cost)
            {
                StoreKeys.TotalCash.Write(Prefs, StoreKeys.TotalCash.Read(Prefs) - cost);
                owned.Write(Prefs, 1);
                driven = _index;
                Panel[1].SetActive(true);
                Invoke(nameof(PanelHide), 4f);
            }
            else
            {
                Panel[0].SetActive(true);
                Invoke(nameof(PanelHide), 3f);
            }
        }
        SetVehicle();
    }

    public void PanelHide()
    {
        Panel[0].SetActive(false);
        Panel[1].SetActive(false);
    }

    /// <summary>
    /// Reads ownership and cash afresh from Prefs, so call it after changing _index or writing a
    /// purchase. All vehicles are hidden first, which leaves just the chosen one visible.
    /// </summary>
    public void SetVehicle()
    {
        var owned = StoreKeys.Vehicle[_index].IsSet(Prefs);
        price.Text = owned ? "Owned" : VehiclePrice[_index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        buyButton.SetActive(!owned);
        selectButton.SetActive(owned);
        lockimage.SetActive(!owned);
        totalCoins.Text = Cash();
        foreach (var v in Vehicle) v.SetActive(false);
        Vehicle[_index].SetActive(true);
    }

    // The choice is stored by the arrows; this button only closes the garage.
    public void SelectVehicle() { }

    public void Back() => Scenes.Load(SceneNames.MenuAlias);

    private bool Owned(int index) => StoreKeys.Vehicle[index].IsSet(Prefs);

    private string Cash() => StoreKeys.TotalCash.Read(Prefs).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
