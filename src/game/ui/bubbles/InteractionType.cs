namespace Thornkeep.Game;

/// <summary>The kinds of use that the interaction bubble can offer.</summary>
public enum InteractionType
{
    In,
    Out,
    HomeIn,
    HomeOut,
    Status,
    Upgrade,
    Store,
    Trade,
    Farm,
    HuntShop,
    GemBox,
    Stage1Boss,
    Stage2Boss,
    Stage3Boss,
    Heal,
    Tribe,
    T_Rex,
    FishShop,
    Pet,
    Egg,
    Pata,
    PVP,
}
