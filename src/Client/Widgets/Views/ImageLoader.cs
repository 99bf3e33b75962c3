namespace Cardlume.Widgets;

/// <summary>
/// Shows a picture the server names by address on the raw image of its own object: a path on the asset host
/// (first character "/"), a web address ("http…"), or the name of a built-in picture (anything else). Web
/// pictures come through the process-wide photo cache, which fetches each address once for every loader;
/// the loader checks the cache each frame while it waits. <see cref="OnComplete"/> is raised once per picture
/// put in place, <see cref="OnFail"/> when the picture cannot be shown (its download failed, or nothing on the
/// object takes it). The loader owns no texture. Main thread only.
/// </summary>
public sealed class ImageLoader : Component
{
    private RawImage? _texture;
    private Image? _spRenderer;
    private string _url = "";
    private bool _waitingLoading;

    /// <summary>Resize the raw image to the picture's own size when it is put in place.</summary>
    public bool isNativeSize;

    /// <summary>Raised when a picture has been put in place.</summary>
    public event Action? OnComplete;

    /// <summary>Raised when a picture cannot be shown: its download failed, or no target on the object takes it.</summary>
    public event Action? OnFail;

    /// <summary>The full address of the last web load.</summary>
    public string Url => _url;

    /// <summary>True while a web load waits for the photo cache.</summary>
    public bool IsWaiting => _waitingLoading;

    /// <summary>Loads the picture of an address; an empty address changes nothing.</summary>
    public void Load(string? address, bool nativeSize)
    {
        isNativeSize = nativeSize;
        if (string.IsNullOrEmpty(address))
        {
            return;
        }
        if (FullWebAddress(address) is { } full)
        {
            LoadWeb(full);
            return;
        }
        LoadResource(address);
    }

    /// <summary>For an asset address: whether the photo cache has its picture on the device or in memory.</summary>
    public static bool IsLocalImageOrDataBase(string? address)
    {
        if (string.IsNullOrEmpty(address) || address[0] != '/' || PhotoDownManager.GetInstance() is not { } cache)
        {
            return false;
        }
        var full = AssetAddress(address);
        return cache.CheckLocalFileList(full) || cache.CheckDataBaseUrlImage(full);
    }

    /// <summary>Takes the texture off the raw image.</summary>
    public void Clear()
    {
        if (_texture is not null)
        {
            _texture.Texture = null;
        }
    }

    public RawImage? GetTexture() => _texture;

    /// <summary>The address the photo cache fetches: the asset base followed by the address without its "/", or the web address itself; none for a built-in picture.</summary>
    public static string? FullWebAddress(string address)
    {
        if (address.Length > 0 && address[0] == '/')
        {
            return AssetAddress(address);
        }
        return address.StartsWith("http", StringComparison.Ordinal) ? address : null;
    }

    protected override void OnWake()
    {
        _texture = GetComponent<RawImage>();
        _spRenderer = GetComponent<Image>();
    }

    protected override void OnShow()
    {
        SetShown(false);
        if (_waitingLoading && _url.Length > 0)
        {
            PhotoDownManager.GetInstance()?.AddListWaitingUrl(_url);
        }
    }

    protected override void OnHide()
    {
        if (_url.Length > 0 && PhotoDownManager.GetInstance() is { } cache)
        {
            cache.RemoveUrl(_url);
        }
        Clear();
    }

    protected override void OnFrame()
    {
        if (!_waitingLoading || _url.Length == 0 || PhotoDownManager.GetInstance() is not { } cache)
        {
            return;
        }
        if (cache.Photos.TryGetValue(_url, out var texture))
        {
            _waitingLoading = false;
            Apply(texture);
            return;
        }
        if (cache.IsFailed(_url) && !cache.WaitingUrls.ContainsKey(_url) && !cache.Downloading.ContainsKey(_url))
        {
            _waitingLoading = false;
            OnFail?.Invoke();
        }
    }

    private void LoadWeb(string full)
    {
        _waitingLoading = true;
        SetShown(false);
        _url = full;
        var cache = PhotoDownManager.GetInstance();
        if (cache is null)
        {
            return;
        }
        // A picture already in memory goes in place at once, and only once.
        if (cache.Photos.TryGetValue(full, out var texture))
        {
            _waitingLoading = false;
            Apply(texture);
            return;
        }
        if (cache.CheckLocalFileList(full))
        {
            cache.LoadLocalFile(full);
            return;
        }
        cache.AddListWaitingUrl(full);
    }

    private void LoadResource(string name)
    {
        if (_texture is not null)
        {
            _texture.Texture = Sprites.TryGet(name, out var sprite) ? sprite.Texture : null;
            if (isNativeSize)
            {
                _texture.SetNativeSize();
            }
            // The owners call Load right after showing the loader and expect the picture to appear.
            SetShown(_texture.Texture is not null);
        }
        OnComplete?.Invoke();
    }

    private void Apply(Texture texture)
    {
        bool taken = false;
        if (_spRenderer is not null)
        {
            _spRenderer.Sprite = new Sprite(texture.Name, texture, null, default, 1f);
            taken = true;
        }
        if (_texture is not null)
        {
            _texture.Texture = texture;
            taken = true;
        }
        if (!taken)
        {
            OnFail?.Invoke();
            return;
        }
        if (isNativeSize)
        {
            _texture?.SetNativeSize();
        }
        SetShown(true);
        OnComplete?.Invoke();
    }

    private void SetShown(bool shown)
    {
        if (_texture is not null)
        {
            _texture.Enabled = shown;
        }
    }

    private static string AssetAddress(string address) => (WebServerData.GetInstance().authData.assetUrl ?? "") + address[1..];
}
