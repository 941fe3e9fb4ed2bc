namespace Thornkeep.Game;

/// <summary>The reach about the druid within which gems show on the maps.</summary>
public class GemRadarObject : Component
{
    private readonly CircleCollider collider2D = new(1) { IsTrigger = true, Sees = Layer.Gem };

    /// <summary>Gives the druid a radar, which stays off until an accessory starts it.</summary>
    public static void AddTo(SceneObject druid)
    {
        var radar = druid.Require<PlayerObject>().GemRadarObject = new GemRadarObject();
        druid.Add(new SceneObject("Radar") { radar.collider2D, radar }.OnLayer(Layer.GemRadar).Inactive());
    }

    public void Init(float range)
    {
        collider2D.Radius = range;
        Owner.SetActive(true);
    }

    public float GetRange() => collider2D.Radius;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsGem(other))
        {
            MinimapUI.Instance?.ShowGem(other.Owner);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsGem(other))
        {
            MinimapUI.Instance?.HideGem(other.Owner);
        }
    }

    private static bool IsGem(Collider other) => other.Owner.Name.Contains("Gem", StringComparison.Ordinal);
}
