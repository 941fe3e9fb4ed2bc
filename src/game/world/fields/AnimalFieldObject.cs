namespace Thornkeep.Game;

/// <summary>A stretch of ground with its own wildlife. The field that the druid entered last decides which packs appear.</summary>
/// <param name="area">The trigger that covers the field; it lies on the same object.</param>
public class AnimalFieldObject(Collider area) : Component
{
    private const float BlinkSeconds = 0.2f;

    public List<AnimalInfo> animalInfo { get; init; } = [];

    public List<AnimalInfo> nightAnimalInfo { get; init; } = [];

    public Collider collider2D => area;

    /// <summary>Seconds between packs.</summary>
    public float SpawnTime { get; init; }

    /// <summary>Added to the world's tint, in 8-bit steps.</summary>
    public Vector3 worldColor { get; init; }

    public float GetSpawnTime() => SpawnTime;

    public List<AnimalInfo> GetAnimalInfoList() => animalInfo;

    public List<AnimalInfo> GetNightAnimalInfoList() => nightAnimalInfo;

    /// <summary>An entry drawn by weight; null when the list has none to give.</summary>
    public AnimalInfo? GetAnimal(bool isNight)
    {
        var entries = isNight ? nightAnimalInfo : animalInfo;
        var draw = Rng.Range(0, entries.Sum(entry => entry.Ratio));
        return entries.Find(entry => (draw -= entry.Ratio) < 0);
    }

    // Off for a moment, so that a druid who starts inside counts as entering.
    protected override void Start()
    {
        Owner.SetActive(false);
        MyHelper.Instance.WaitCallEvent(BlinkSeconds, () => Owner.SetActive(true));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsDruid())
        {
            GameManager.Instance?.AddAnimalField(this);
            GUIManager.Instance?.EnterField(this);
        }
    }

    /// <summary>A kind of pack, and how often it is met.</summary>
    public sealed record AnimalInfo
    {
        public int OwnerUniqueID { get; init; }

        public int ChildUniqueID { get; init; }

        /// <summary>The fewest followers of an elite pack.</summary>
        public int MinRange { get; init; }

        /// <summary>An elite pack has fewer followers than this; any other has at least two fewer.</summary>
        public int MaxRange { get; init; }

        /// <summary>The entry's weight in its list.</summary>
        public int Ratio { get; init; }
    }
}

/// <summary>A unit id, or the index of an entry, with a count.</summary>
public record AnimalSpawnInfo(int AnimalIndex, int Count);
