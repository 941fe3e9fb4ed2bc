namespace Quillan.Http;

/// <summary>Shows a picture of the web on its image, from the cache when it can.</summary>
public class TextureLoader : HttpsClient
{
    private string imageUrl = "";

    /// <summary>Whether the picture in hand came from the cache.</summary>
    protected bool IsFromCache { get; private set; }

    protected Image targetRenderer => (Image)Owner;

    protected virtual string CacheFailure => "Load Cache texture from local is FAIL. Try to download via https : ";

    private ImageTool imageTool => field ??= new ImageTool();

    public void render(string imageUrl, Action<bool>? onResponse)
    {
        (this.imageUrl, onTextureResponse, IsFromCache) = (imageUrl, onResponse, false);
        if (imageTool.isCacheExist(resourceIdOf(imageUrl))) tryToLoadCacheIfFailSendRequest();
        else sendTextureRequest(imageUrl);
    }

    protected override void onTextureResponseSuccess(Texture texture)
    {
        targetRenderer.Sprite = new Sprite(texture, resourceIdOf(imageUrl));
        saveCacheTextureToLocal(texture);
        base.onTextureResponseSuccess(texture);
    }

    private void tryToLoadCacheIfFailSendRequest()
    {
        if (imageTool.loadTextureFromCache(resourceIdOf(imageUrl)) is { } texture)
        {
            IsFromCache = true;
            onTextureResponseSuccess(texture);
            return;
        }

        Logger.error(CacheFailure + imageUrl);
        sendTextureRequest(imageUrl);
    }

    private void saveCacheTextureToLocal(Texture texture)
    {
        // Every download is saved, so that one made for a damaged file replaces it.
        if (!IsFromCache) imageTool.saveTexture(resourceIdOf(imageUrl), texture);
    }
}
