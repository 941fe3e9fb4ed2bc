namespace Thornkeep.Game;

/// <summary>A unit-shaped hit box on the last boss, which passes every blow on to it.</summary>
public class LastBossPartsObject(LastBossObject bossObject, Vector2 place, float radius) : UnitObject
{
    public SceneObject Build() =>
        new SceneObject("HitBox") { new Body { IsKinematic = true }, new CircleCollider(radius), this }
            .Tagged(Tag).OnLayer(Layer.Enermy).At(place);

    public override void Init(int uniqueID)
    {
    }

    public override void Damage(int damage, UnitObject? unit) => bossObject.Damage(damage);

    /// <summary>Takes it out of the fight for good.</summary>
    public void Retire()
    {
        SetCollider(false);
        (IsLife, UnitHP, Enabled) = (false, 0, false);
    }

    protected override void OnCreate()
    {
        // Attackers give up on a target without HP; this one's never changes.
        (IsLife, UnitHP, UnitMaxHP) = (true, 1, 1);
        GetTargetTrans();
    }
}
