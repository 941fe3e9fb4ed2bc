namespace Thornkeep.Game;

/// <summary>A dark room's well. It asks for no advert, and rests together with those of the rooms that are not in the scene.</summary>
public class RoomHealObject : HealObject
{
    public override void Heal()
    {
        base.Heal();
        if (Stage5GameManager.MyInstance?.GetMinimapUI() is { } minimap)
        {
            minimap.OnAllDrinkHeal(false);
            MyHelper.Instance.WaitUnTimeScaleCallEvent(minimap, "Rest", RestSeconds, () => minimap.OnAllDrinkHeal(true));
        }
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        InteractionObject.interactionEvent = Heal;
    }

    protected override void Start()
    {
        base.Start();
        ActiveHeal(Profile.HealCoolTime <= Clock.Now);
    }
}
