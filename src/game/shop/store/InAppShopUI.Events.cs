/*
 * Ties each product of the shop to the handler that completes its purchase. Each property wraps
 * one handler in a BoolEvent on first reading and hands out that same object afterwards, so a
 * listener added to it is still there at the next reading. A new product needs a property here as
 * well as its handler.
 */
using Quillan;

namespace Thornkeep.Game;

// The completion event of each product, raised with true once it is paid for.
public sealed partial class InAppShopUI
{
    /// <summary>
    /// Created on demand because an initializer cannot refer to an instance method such as
    /// OnBuyOnlyNow.
    /// </summary>
    private BoolEvent OnOnlyNowEvent => field ??= new(OnBuyOnlyNow);

    private BoolEvent OnNewbiePackEvent => field ??= new(OnBuyNewBiePack);

    private BoolEvent OnAmateurPackEvent => field ??= new(OnBuyAmateurPack);

    private BoolEvent OnMasterPackEvent => field ??= new(OnBuyMasterPack);

    private BoolEvent OnVIPPackEvent => field ??= new(OnBuyVIPPack);

    private BoolEvent OnGoldFishPackEvent => field ??= new(OnBuyGoldFishPack);

    private BoolEvent OnBoosterPackEvent => field ??= new(OnBoosterSet);

    private BoolEvent OnSpeedPetEvent => field ??= new(OnBuySPDPet);

    private BoolEvent OnBirdPetEvent => field ??= new(OnBuyBirdPet);

    private BoolEvent OnSheepPetEvent => field ??= new(OnBuySheepPet);

    private BoolEvent OnHealPetEvent => field ??= new(OnBuyHealPet);

    private BoolEvent OnMeercatPackEvent => field ??= new(OnBuyMeercatPack);

    private BoolEvent OnRockSnailPackEvent => field ??= new(OnBuyRockSnailPack);

    private BoolEvent OnBlueDragonPackEvent => field ??= new(OnBuyBlueDragonPack);

    private BoolEvent OnPhoenixPackEvent => field ??= new(OnBuyPhoenixPack);

    private BoolEvent OnTortoisePackEvent => field ??= new(OnBuyTortoisePack);

    private BoolEvent OnWhiteTigerPackEvent => field ??= new(OnBuyWhiteTigerPack);

    private BoolEvent OnGoldDragonPackEvent => field ??= new(OnBuyGoldDragonPack);

    /// <summary>
    /// Each bag of diamonds has a handler of its own, since the flag that is raised does not tell
    /// which bag was paid for.
    /// </summary>
    private BoolEvent OnDiamond1Event => field ??= new(OnBuyDiamond1);

    private BoolEvent OnDiamond2Event => field ??= new(OnBuyDiamond2);

    private BoolEvent OnDiamond3Event => field ??= new(OnBuyDiamond3);

    private BoolEvent OnDiamond4Event => field ??= new(OnBuyDiamond4);

    private BoolEvent OnDiamond5Event => field ??= new(OnBuyDiamond5);
}
