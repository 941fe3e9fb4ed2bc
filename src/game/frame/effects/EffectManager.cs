namespace Thornkeep.Game;

/// <summary>The scene's pools of visual effects, by effect name.</summary>
public class EffectManager(IEnumerable<Template> effectDataList) : Component
{
    private readonly Dictionary<string, InstancePool> effectPoolDic = [];

    public EffectManager() : this(EffectTemplates.All)
    {
    }

    public static EffectManager? Instance => Statics.Get<EffectManager>();

    /// <summary>Makes copies ahead of need.</summary>
    public static void Regist(string effectName, int count) => Instance?.effectPoolDic.GetValueOrDefault(effectName)?.Grow(count);

    /// <summary>Shows an effect, under <paramref name="trans"/> if given. With no time it stays until the caller switches it off.</summary>
    public static SceneObject? Spawn(string effectName, Vector2 pos, float time, SceneObject? trans = null)
    {
        if (Instance is not { } manager || manager.effectPoolDic.GetValueOrDefault(effectName)?.Take(pos, trans) is not { } effect)
            return null;

        if (time > 0)
            MyHelper.Instance.WaitCallEvent(time, () => manager.Return(effect));

        effect.SetActive(true);
        return effect;
    }

    /// <summary>Switches an effect off and takes it from whatever it was attached to.</summary>
    public void Return(SceneObject effect)
    {
        if (effect.IsDestroyed)
            return;

        effect.SetParent(Owner);
        effect.SetActive(false);
    }

    protected override void OnCreate()
    {
        Statics.Set(this);
        foreach (var template in effectDataList)
            effectPoolDic.TryAdd(template.Name, new InstancePool(template.Name, template, Owner));
    }
}
