/*
 * Builds what a showcase displays for a pet, a pack of gear or a treasure, and picks the landscape
 * behind a pet. Whole exhibits end in Square, which stacks its layers from back to front in a
 * square of fixed size, ready for a Diorama. Movement comes from components added to the widgets;
 * bolts and tornadoes are built hidden and wait for those components to switch them on.
 */
namespace Thornkeep.Game;

/// <summary>What stands in the showcases: each animal with its own weather, the druid in new gear, heaps of treasure.</summary>
public static class Exhibits
{
    /// <summary>The side of the square that every exhibit is laid out in. Scale it for another size.</summary>
    public const float Side = 300;

    public static string BackdropOf(ShopPet pet) => pet.UnitId switch
    {
        UnitIds.BlueDragon => Backdrops.Storm,
        UnitIds.Phoenix => Backdrops.Volcano,
        UnitIds.BlackTortoise or UnitIds.Betta => Backdrops.Lagoon,
        UnitIds.WhiteTiger or UnitIds.Goat => Backdrops.Peaks,
        UnitIds.GoldDragon => Backdrops.Heavens,
        UnitIds.Meercat or UnitIds.Alpaca => Backdrops.Dunes,
        UnitIds.RockSnail => Backdrops.Cave,
        _ => Backdrops.Meadow,
    };

    public static Widget Of(ShopPet pet)
    {
        var figure = new Portrait(pet.Figure, Side - 10) { FacesRight = true };
        // The phoenix stands between one flame behind it and one before it. A pet without a case
        // of its own gets the halo and the twinkle.
        return pet.UnitId switch
        {
            UnitIds.BlueDragon => Thundering(figure),
            UnitIds.GoldDragon => Stormy(figure),
            UnitIds.WhiteTiger => Windy(figure),
            UnitIds.Phoenix => Square(Halo(), Flame(-120, 110, 0.13f), figure, Flame(120, 130, 0.11f)),
            UnitIds.Betta => Square(Halo(), Swimming(pet.Figure)),
            UnitIds.RockSnail => Square(Halo(), figure.Sized(250, 250).Anchored(Anchor.BottomRight, -40, 10),
                Dressed(pet.Extras, 220).Anchored(Anchor.BottomLeft, -50, 8)),
            _ => Square(Halo(), figure, Twinkle()),
        };
    }

    /// <summary>The druid in the gear of a pack.</summary>
    public static Widget Druid(RewardBundle gear) => Square(Halo(), Dressed(gear, Side - 20), Twinkle());

    public static Widget Treasure(string picture) => Treasure(new Image(picture));

    /// <summary>
    /// Takes the image itself, so that a caller can keep it and change its picture later, as the
    /// pack ladder does.
    /// </summary>
    public static Widget Treasure(Image picture) => Square(Halo(), picture.Sized(240, 240), Twinkle());

    public static Widget Swimming(string figure) => new Portrait(figure, Side - 50)
    {
        new InAppFishObject { speed = new(0.18f, 0.5f), dis = new(36, 8), isRandomSeed = false },
    };

    public static Widget Square(params IEnumerable<Widget> layers) =>
        new Widget("Exhibit").Holding(layers).Sized(Side, Side).Anchored(Anchor.Center);

    /// <summary>A slowly turning sunburst, larger than what it lies behind.</summary>
    public static Image Halo(float size = 460, Color? color = null) =>
        new Image(Frames.Rays, size) { new Rotate { speed = 12, IsRealTime = true } }
            .With(rays => rays.Color = color ?? new Color(1, 0.97f, 0.8f, 0.55f)).Floated(Anchor.Center);

    private static Portrait Dressed(RewardBundle gear, float size)
    {
        var druid = new Portrait("druid", size) { FacesRight = true };
        SpineControl.Instance.ChangeAccessaryUI(druid.Puppet, gear.Accessary);
        SpineControl.Instance.ChangeArmorUI(druid.Puppet, gear.Armor);
        SpineControl.Instance.ChangeWeaponUI(druid.Puppet, gear.Weapon);
        return druid;
    }

    private static Image Twinkle() =>
        new(null, Side) { new InAppPetAnim("shop-twinkle-1", "shop-twinkle-2", "shop-twinkle-3") { speed = 0.3f } };

    /// <summary>
    /// Three pictures at 0.13 s loop in 0.39 s and at 0.11 s in 0.33 s, which keeps the phoenix's
    /// two flames out of step.
    /// </summary>
    private static Image Flame(float x, float size, float secondsPerPicture) =>
        new Image(null, size) { new InAppPetAnim("shop-flame-1", "shop-flame-2", "shop-flame-3") { speed = secondsPerPicture } }
            .Anchored(Anchor.Bottom, x, 16);

    private static Image Bolt(float x, float height) =>
        new Image("shop-bolt").Sized(height * 0.4f, height).Anchored(Anchor.Top, x).Hidden();

    private static Widget Thundering(Portrait dragon)
    {
        // Frame 0 is 240 wide with an alpha of 0.4, frame 6 is 480 wide with 0.88. Nine frames
        // would push the alpha past 1.
        const int chargeFrames = 7;

        // A glow that swells frame by frame, and is spent in the lightning.
        Widget[] charge = [.. Enumerable.Range(0, chargeFrames).Select(frame =>
            new Image(Frames.Glow, 240 + 40 * frame) { Color = new Color(0.7f, 0.95f, 1, 0.4f + 0.08f * frame) }
                .Floated(Anchor.Center).Hidden())];
        Widget[] bolts = [Bolt(-130, 260), Bolt(150, 280), Bolt(110, 220)];
        // The lightning belongs to the last glow, index 6, so the index must follow the number of
        // frames.
        return Square([.. charge, dragon, .. bolts])
            .With(square => square.Add(new InAppBlueDragonAnim(charge, bolts) { attackIndex = chargeFrames - 1 }));
    }

    private static Widget Stormy(Portrait dragon)
    {
        var (cloud, darkCloud, bolt) = (Cloud(Color.White), Cloud(Color.Hex(0x8a7fa8)), Bolt(-120, 240).Margins(top: 50, right: 240));
        // Both clouds lie in the same spot and the effect shows one at a time, so the cloud seems
        // to darken in place.
        return Square(Halo(), bolt, dragon, cloud, darkCloud)
            .With(square => square.Add(new GoldDragonInAppEffectUI(cloud, darkCloud, bolt)));

        static Image Cloud(Color color) => new Image("shop-cloud", 130) { Color = color }.Anchored(Anchor.TopLeft, -30, -6);
    }

    private static Widget Windy(Portrait tiger)
    {
        Widget[] tornadoes = [Tornado(-140, -90), Tornado(90, 150)];
        // Each tornado gets a turn every 2 x 1.4 = 2.8 s and lives 2 + 0.5 = 2.5 s, so it has
        // switched itself off before its next turn. A longer life needs a longer interval, because
        // being switched on is what starts a new run.
        return Square([Halo(), tiger, .. tornadoes]).With(square => square.Add(new InAppRelay(tornadoes, interval: 1.4f)));

        static Image Tornado(float from, float to) => new Image("shop-tornado", 130)
        {
            new InAppTornadoObject { scaleSpeed = 0.5f, time = 2, moveSpeed = 24, screenX = (from, to), screenY = (-70, -40) },
        }.Hidden();
    }
}
