namespace Thornkeep.Game;

/// <summary>A named place, whose icon shows on the maps once the druid has walked into it.</summary>
/// <param name="isBoss">Set by the map for its boss cave, so that no list of cave ids is kept beside the maps.</param>
public class LandMarkObject(int landMarkID, string iconSprite, string backSprite = LandMarkSlot.Found, bool isBoss = false) : Component
{
    /// <summary>The object that carries the landmark and its trigger.</summary>
    public SceneObject Around(float radius) => new SceneObject("Landmark") { Zones.Circle(radius), this }.OnLayer(Layer.AnimalField);

    public int GetLandMarkID() => landMarkID;

    public Sprite GetIcon() => Sprite.Named(iconSprite);

    public Sprite GetBack() => Sprite.Named(backSprite);

    /// <summary>Whether it is the boss cave of one of the first three stages.</summary>
    public bool JudgeBoss() => isBoss;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsDruid())
        {
            Profile.SetLandmark(landMarkID);
            MinimapUI.Instance?.OpenLandMark(this);
        }
    }
}
