using System.Collections;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

public sealed partial class BundleManager
{
    /// <summary>Loads a known content texture into the cache; the callback runs in every case (routine).</summary>
    public static IEnumerator ProcessPreloadTexture(string address, Action? callback)
    {
        var manager = GetInstance();
        if (manager is not null && !manager.HasTexture(address) && manager.IsExist(address))
        {
            var load = ContentCatalog.LoadAssetAsync<Texture>(address);
            yield return load;
            manager.dic_texture[address] = load.Result;
        }
        callback?.Invoke();
    }

    /// <summary>
    /// Shows a content texture on a raw image: from the cache, else loaded (the image switched off
    /// meanwhile); an address the catalogue does not list hides the image's object (routine).
    /// </summary>
    public static IEnumerator ProcessDisplayTexture(RawImage image, string address, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Display(image, address, GetInstance()?.dic_texture, (target, texture) => ((RawImage)target).Texture = texture, callback);
    }

    /// <summary>The same as <see cref="ProcessDisplayTexture(RawImage, string, Action?)"/> on a legacy-toolkit texture widget, its main texture (routine).</summary>
    public static IEnumerator ProcessDisplayTexture(UITexture widget, string address, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return Display(widget, address, GetInstance()?.dic_texture, (target, texture) => ((UITexture)target).MainTexture = texture, callback);
    }

    /// <summary>The same as <see cref="ProcessDisplayTexture(RawImage, string, Action?)"/> with a sprite on an image and the sprite cache (routine).</summary>
    public static IEnumerator ProcessDisplaySprite(Image image, string address, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Display(image, address, GetInstance()?.dic_sprite, (target, sprite) => ((Image)target).Sprite = sprite, callback);
    }

    private static IEnumerator Display<T>(Component target, string address, Dictionary<string, T?>? cache, Action<Component, T> show, Action? callback)
        where T : class
    {
        var manager = GetInstance();
        if (manager is null || cache is null)
        {
            callback?.Invoke();
            yield break;
        }
        if (cache.TryGetValue(address, out var cached) && cached is not null)
        {
            show(target, cached);
            target.Node.SetActive(true);
            callback?.Invoke();
            yield break;
        }
        if (!manager.IsExist(address))
        {
            target.Node.SetActive(false);
            callback?.Invoke();
            yield break;
        }
        var load = ContentCatalog.LoadAssetAsync<T>(address);
        target.Enabled = false;
        yield return load;
        target.Enabled = true;
        cache[address] = load.Result;
        show(target, load.Result!);
        target.Node.SetActive(true);
        callback?.Invoke();
    }

    /// <summary>An object template by address, cached for the life of the process; nothing when it does not load (routine).</summary>
    public IEnumerator ProcessLoadTemplate(string address, Action<object?> callback) => LoadCached<Node>(dic_template, address, callback);

    /// <summary>A skeleton-animation template by address, cached apart from the object templates (routine).</summary>
    public IEnumerator ProcessLoadSkeleton(string address, Action<object?> callback) => LoadCached<object>(dic_skeleton, address, callback);

    /// <summary>Gives back the cached textures and sprites and asks the engine to unload what is no longer used.</summary>
    public void ReleaseAll()
    {
        foreach (var texture in dic_texture.Values)
        {
            ContentCatalog.Release(texture);
        }
        dic_texture.Clear();
        foreach (var sprite in dic_sprite.Values)
        {
            ContentCatalog.Release(sprite);
        }
        dic_sprite.Clear();
        SoundManager.GetInstance().Release();
        Resources.UnloadUnusedAssets();
    }

    private bool HasTexture(string address) => dic_texture.TryGetValue(address, out var texture) && texture is not null;

    private static IEnumerator LoadCached<T>(Dictionary<string, object?> cache, string address, Action<object?> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (cache.TryGetValue(address, out var cached) && cached is not null)
        {
            callback(cached);
            yield break;
        }
        var load = ContentCatalog.LoadAssetAsync<T>(address);
        yield return load;
        cache[address] = load.Result;
        callback(load.Result);
    }
}
