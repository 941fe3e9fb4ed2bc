namespace Thornkeep.Game;

/// <summary>Builds the druid for a scene. The scene then sets it up with <c>InitInGamePlayer</c> or <c>InitHomePlayer</c>.</summary>
public static class DruidTemplate
{
    public const string Figure = "druid";
    public const string TrailFigure = "weapon-effect";

    /// <summary>How far into the attack clips the staff comes down. Their second half is a rest, so no swing is for show alone.</summary>
    public const float ImpactMoment = 0.12f;

    // Heavy enough that no herd can push it off its course, and light enough that a downed animal stops it.
    private const float Mass = 100;
    private const float HeadHeight = 1.3f;
    private const float GuardSight = 2;
    private const Layer Foes = Layer.Enermy | Layer.Gem;

    public static SceneObject Create() => Create(new PlayerObject());

    public static SceneObject Create(PlayerObject druid)
    {
        var parts = new PlayerAnimPartObject { bodyRenderer = druid.playerSke };
        druid.playerAnimObjects = [parts];
        druid.renderer = druid.skeletonAnimation = druid.playerSke;
        druid.stunObject = UnitMarks.Stun().At(0, HeadHeight);
        druid.missRigid = new Body { GravityScale = 1 };
        druid.unitTargetListener = druid.isGhost ? new PlayerTargetListener() : new UnitTargetListener();

        var circle = druid.unitTargetListener.Mount(Foes);
        return new SceneObject("PlayerObject")
        {
            new Body { Mass = Mass, Damping = UnitTemplates.Damping },
            druid.capsuleCollider2D,
            druid.playerSke,
            new CrowdFront(druid),
            parts,
            druid.playerEquipment,
            new SceneObject("Trail") { druid.texiao },
            new SceneObject("Miss") { new SpriteRenderer("unit-miss") { SortingLayer = SortingLayer.Effects }, druid.missRigid }.Inactive(),
            new SceneObject("FishObject") { druid.fishObject }.Inactive(),
            druid.stunObject,
            druid.unitTargetListener is PlayerTargetListener listener ? GhostParts(druid, listener, circle) : [circle],
            druid,
        }.Tagged(UnitObject.Tag).OnLayer(Layer.Player);
    }

    /// <summary>The point that a ghost's stick moves, which carries its circle about, and an area that guards the body it leaves.</summary>
    private static SceneObject[] GhostParts(PlayerObject druid, PlayerTargetListener listener, SceneObject circle)
    {
        listener.sender = new PlayerTargetSender(listener);
        var area = new CircleCollider(GuardSight) { IsTrigger = true, Sees = Foes };
        druid.senderObject = new SceneObject("Sender") { area, listener.sender };
        return [druid.MoveTargetObject = new SceneObject("MoveTarget") { circle }, druid.senderObject.Inactive()];
    }
}
