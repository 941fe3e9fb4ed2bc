namespace Thornkeep.Game;

/// <summary>A shower of meteors about its object. Each takes a share of the maximum HP of every foe that it lands on.</summary>
public sealed class MeteorSkillObject : Component
{
    private const int MeteorCount = 16;
    private const float Stagger = 0.05f, speed = 1, BlastRadius = 1.6f;
    private const float rangeX = 2.3f, rangeY = 3.8f;
    private const float Share = 0.1f, ChampionShare = 0.05f, SharePerLevel = 0.005f;

    private static readonly Vector2 StartOffset = new(2.5f, 2.5f);

    private readonly Meteor[] meteorObjectArray = [.. Enumerable.Range(0, MeteorCount).Select(_ => new Meteor())];

    private readonly SpriteRenderer targetRangeRenderer =
        new("fx-glow") { SortingLayer = SortingLayer.Floor, Size = new Vector2(rangeX, rangeY) * 3, Color = Color.Clear };

    /// <summary>The HP that one meteor takes from a unit. The king and the abominations suffer less.</summary>
    public static int DamageTo(UnitObject unit, int level)
    {
        bool isChampion = unit.UnitData.UniqueID is UnitIds.ZombieDruid or (>= UnitIds.Abomination and <= UnitIds.MiniAbomination3);
        return (int)(unit.UnitMaxHP * (level * SharePerLevel + (isChampion ? ChampionShare : Share)));
    }

    /// <summary>Fires one shower. The caller shows the object first; it hides itself afterwards.</summary>
    public void Init(OwnerUnitObject unitObject, int level)
    {
        SoundManager.Instance.Play(Sounds.MeteorFall);
        foreach (var (index, meteor) in meteorObjectArray.Index())
        {
            meteor.LocalPosition = new(Rng.Range(-rangeX, rangeX), Rng.Range(-rangeY, rangeY));
            MyHelper.Instance.WaitCallEvent(speed, () => Land(meteor, unitObject, level), meteor.Fall, index * Stagger);
        }
        MyHelper.Instance.WaitCallEvent(speed, null, progress => targetRangeRenderer.Color = Color.Red.WithAlpha(0.3f * progress));
    }

    protected override void OnAttach()
    {
        Owner.Add(targetRangeRenderer);
        Owner.AddRange(meteorObjectArray);
    }

    private void Land(Meteor meteor, OwnerUnitObject caster, int level)
    {
        EffectManager.Spawn(Effects.MeteorBomb, meteor.Position, 1);
        CamManager.Instance?.Shake(0.2f, 0.2f);
        foreach (var unit in AreaStrike.UnitsInCircle(caster, meteor.Position, BlastRadius))
            unit.Damage(DamageTo(unit, level), caster);
        SoundManager.Instance.Play(Sounds.RockBreak);
        meteor.SetActive(false);
        if (meteor == meteorObjectArray[^1])
            MyHelper.Instance.WaitCallEvent(1, () => Owner.SetActive(false));
    }

    /// <summary>The mark on the ground, and the rock that falls on it.</summary>
    private sealed class Meteor : SceneObject
    {
        private readonly SpriteRenderer rock = new("meteor-rock") { SortingLayer = SortingLayer.Effects };
        private readonly SpriteRenderer mark = new("meteor-ring") { SortingLayer = SortingLayer.Floor, Size = new(1.7f, 1.2f) };

        public Meteor() : base(nameof(Meteor))
        {
            Add(mark);
            Add(new SceneObject("Rock") { rock });
            SetActive(false);
        }

        public void Fall(float progress)
        {
            SetActive(true);
            rock.Owner.LocalPosition = StartOffset * (1 - Ease.In(Maths.Clamp01(progress)));
            rock.Color = Color.White.WithAlpha(Maths.Clamp01(progress * 4));
            mark.Color = Fx.Fire.WithAlpha(Maths.Clamp01(progress));
        }
    }
}
