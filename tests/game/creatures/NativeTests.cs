namespace Thornkeep.Tests;

public class NativeTests
{
    [Theory]
    [InlineData(5, 5, 3, 0)]
    [InlineData(5, 6, 6, 1)]
    [InlineData(5, 6, 7, 2)]
    [InlineData(-4, 0, 0, 0)]
    public void The_trader_asks_for_the_material_held_most(int mammal, int reptile, int bug, int expected)
    {
        using var arena = new Arena();
        (arena.Profile.UserMamMaterial, arena.Profile.UserRepMaterial, arena.Profile.UserBugMaterial) = (mammal, reptile, bug);

        Assert.Equal(expected, ShortNativeObject.GetMaterialIndex());
    }

    [Theory]
    [InlineData(TribeShopType.Animal, 2)]
    [InlineData(TribeShopType.Tribe, 2)]
    [InlineData(TribeShopType.GoldToJewel, 0)]
    [InlineData(TribeShopType.MatToJewel, 2)]
    public void A_shop_offers_its_kind_of_goods_until_they_are_bought(TribeShopType type, int material)
    {
        using var game = TestGame.InStage(1, profile => profile.UserBugMaterial = 1_000_000);
        // Animals come from the stage's traded run, fighters are as strong as its field species, and diamonds are counted.
        var stage = UnitDataTable.Instance.Stages[0];
        var (least, most) = type switch
        {
            TribeShopType.Animal => (stage.Traded[0], stage.Traded[1]),
            TribeShopType.Tribe => (stage.Field[0][0], stage.Field[^1][1]),
            _ => (3, 9),
        };
        var trader = Pair(game.Druid.Position + new Vector2(1, 0));
        trader.SetShopObject(type);
        game.Run(0.5f);
        Assert.InRange(trader.TribeShopValue, least, most);
        Assert.Equal((material, type != TribeShopType.Tribe), (trader.TribePriceType, trader.shopObject is not null));
        Assert.True(InteractionUI.Instance!.isShow);

        trader.SetBuyComplete();
        game.Run(0.5f);
        Assert.False(InteractionUI.Instance.isShow);
        Assert.All([trader, .. trader.unitList], unit => Assert.Equal(type != TribeShopType.Tribe, unit.Owner.IsActive));
    }

    [Fact]
    public void A_trader_comes_after_200_seconds_and_his_bubble_opens_the_shop()
    {
        using var game = TestGame.InStage(1);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 10_000_000;
        game.Druid.UnitAttackDamage = 0;
        game.Run(195);
        Assert.Null(Scene.Find<ShortNativeObject>());

        // He comes only where nothing stands, and the packs about the druid and their reach cover much of the ground where he
        // is drawn: they go, so that the mark does not hang on where the crowd happens to be.
        foreach (var unit in Scene.FindAll<UnitObject>().Where(unit => unit != game.Druid))
        {
            unit.Owner.SetActive(false);
        }

        game.RunUntil(() => Scene.Find<ShortNativeObject>() is not null, 10);

        // The trader walks on, and by now a new crowd may jostle the druid.
        var trader = Scene.Find<ShortNativeObject>()!;
        game.App.FrameEnded += () => game.Druid.MovePosition(trader.Position + new Vector2(0, -0.8f));
        game.Run(0.5f);
        game.Tap("InteractionUI/Bubble");
        Assert.NotEmpty(game.Settle().VisibleTexts("TribeShopUI"));
    }

    [Fact]
    public void Both_natives_fight_even_at_night()
    {
        using var arena = new Arena();
        var foe = arena.SpawnDummy(UnitIds.Wolf, 2, 100);
        var trader = Pair(new(0, 100));
        trader.SetOwner();
        foreach (var native in new[] { trader, trader.unitList[0] })
        {
            native.SetNight(true);
            arena.RunUntil(() => foe.LastDamageUnit == native, 10);
        }
    }

    private static ShortNativeObject Pair(Vector2 place)
    {
        var trader = UnitSpawner.Spawn<ShortNativeObject>(UnitIds.ShortNative, place, Layer.Player);
        trader.AddChildUnit(UnitIds.LongNative);
        return trader;
    }
}
