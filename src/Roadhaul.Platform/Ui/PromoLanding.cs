namespace Roadhaul.Platform.Ui;

/// <summary>Takes the player to a promotion they chose: loads its scene, then presses its buttons in the first frame there.</summary>
internal sealed class PromoLanding
{
    private readonly Engine engine;
    private HousePromo? pending;
    private Scene? from;

    public PromoLanding(Engine engine, HouseAds ads)
    {
        this.engine = engine;
        ads.Opened += Go;
    }

    private void Go(HousePromo promo)
    {
        if (engine.Scenes.Catalog.IndexOf(promo.Scene) < 0)
        {
            engine.Log.Warning($"promotion '{promo.Title}': there is no scene '{promo.Scene}'");
            return;
        }
        pending = promo;
        from = engine.Scenes.Active;
        engine.Scenes.Load(promo.Scene);
    }

    /// <summary>Runs once the promotion's scene has started.</summary>
    public void Tick(Scene scene)
    {
        if (pending is not { } promo || scene == from) return;
        pending = null;
        // Another load got there first: its scene is not the promotion's.
        if (scene.Name != promo.Scene) return;
        foreach (var operation in promo.Presses)
        {
            Button? button = null;
            foreach (var b in scene.All<Button>())
                if (b.Operation == operation && b.CanPress) button = b;
            if (button is null) { engine.Log.Warning($"promotion '{promo.Title}': no button for '{operation}' in {scene.Name}"); return; }
            button.Click();
        }
    }
}
