/*
 * Draws a clickable icon for a game taken at random from the badge pool. Being enabled starts a
 * routine that waits for PromotionData to hold a pool, falls back on the one BadgePoolCacher
 * stored, picks an entry and passes its icon address to TextureLoader. When the picture arrives
 * the fade plays and the pool may be stored; a click opens the picked entry's store page and is
 * then tracked.
 */
using Quillan.Event;
using Quillan.Http;
using Quillan.Tween;

namespace Quillan.Badge;

/// <summary>A small icon that advertises one of the maker's other games, picked anew each time it appears.</summary>
public sealed class Badge : TextureLoader
{
    /// <summary>How many frames the badge waits for the backend's pool before it takes the stored one.</summary>
    public const int VALUE_MAX_LOAD_TEXTURE_RETRY = 20;

    private readonly ColorTween showTween = new();
    private readonly ClickTracker clickTracker = new();
    private BadgeData? pickedBadge;
    /// <summary>
    /// Stays true once a picture has come from the image cache, as it is only ever or-ed. It is
    /// read before it is updated, so the first picture saves the pool even when it is a cached one.
    /// </summary>
    private bool isLocalCache;

    public bool refreshOnEnable { get; init; } = true;

    protected override string CacheFailure => "Load badge cache texture from local is FAIL. Try to download via https : ";

    /// <summary>A badge to place in a screen.</summary>
    public static Image Create(float size)
    {
        var badge = new Badge();
        return new Image(null, size) { badge, Button.Bare("Open", badge.onClick).Anchored(Anchor.Fill) }.Named(nameof(Badge));
    }

    public void onClick()
    {
        // The pick is made before its picture arrives, so a pick without a sprite does not count
        // as clickable.
        if (pickedBadge is null || targetRenderer.Sprite is null) return;

        Util.goMarket(pickedBadge.storeUrl);
        clickTracker.trigger(PromotionType.BADGE, pickedBadge.gameId);
    }

    protected override void OnAttach()
    {
        Owner.Add(showTween).resetToBegining();
        Owner.Add(clickTracker);
    }

    protected override void OnEnable()
    {
        if (refreshOnEnable) StartRoutine(pollingData());
    }

    protected override void OnDisable() => showTween.resetToBegining();

    protected override void onTextureResponseSuccess(Texture texture)
    {
        base.onTextureResponseSuccess(texture);
        showTween.play();
        if (!isLocalCache) BadgePoolCacher.save();
        isLocalCache |= IsFromCache;
    }

    private static bool isLoadReady(int retryCount) => retryCount >= VALUE_MAX_LOAD_TEXTURE_RETRY || !PromotionData.isBadgePoolNull();

    private IEnumerator<Wait> pollingData()
    {
        var retryCount = 0;
        // At least one frame passes before the first check. With no pool the count reaches 20
        // after the 20th frame, which ends the wait.
        do yield return Wait.Frame;
        while (!isLoadReady(++retryCount));

        ifBadgePoolIsNullThenLoadOldPool();
        if (PromotionData.isBadgePoolNull()) Owner.SetActive(false);
        else loadTexture(pickRandomBadgeUp());
    }

    private static void ifBadgePoolIsNullThenLoadOldPool()
    {
        if (PromotionData.isBadgePoolNull()) loadBadgePoolFromLocalCache();
    }

    private static void loadBadgePoolFromLocalCache() => PromotionData.badgePool = BadgePoolCacher.load();

    private BadgeData pickRandomBadgeUp() => pickedBadge = Rng.Pick(PromotionData.badgePool);

    private void loadTexture(BadgeData badge) => render(badge.iconUrl, onResponse: null);
}
