using Cardlume.LocalServer.Assets.Drawing;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// The pictures of the lobby's banners and image notices, drawn at start into the asset folder under
/// <see cref="Folder"/>: a diagonal wash between two colours with soft stripes and a glow on the right, so that
/// each picture reads as a poster, with the art and the title of what it shows (a banner's event, a package, an
/// offer, a membership). The client asks for them by their addresses ("/" and the file).
/// </summary>
public static class LobbyPictures
{
    public const string Folder = "lobby/";

    public const string BannerTimeBonus = Folder + "banner_timebonus.png";
    public const string BannerMission = Folder + "banner_mission.png";
    public const string BannerSupport = Folder + "banner_support.png";
    public const string NoticeSlots = Folder + "notice_slots.png";

    // The lobby shows a banner as a portrait page beside the slot list.
    public const int BannerWidth = 450;
    public const int BannerHeight = 600;

    /// <summary>Every picture with its size and colours (from, to).</summary>
    public static IReadOnlyList<(string File, int Width, int Height, (byte R, byte G, byte B) From, (byte R, byte G, byte B) To)> All { get; } =
    [
        (BannerTimeBonus, BannerWidth, BannerHeight, (250, 176, 40), (150, 40, 120)),
        (BannerMission, BannerWidth, BannerHeight, (40, 170, 120), (20, 60, 150)),
        (BannerSupport, BannerWidth, BannerHeight, (90, 110, 230), (40, 20, 90)),
        (NoticeSlots, 720, 300, (200, 40, 70), (60, 20, 120)),
        (Content.PackageEvents.LevelUpPicture, 720, 480, (40, 150, 220), (120, 30, 150)),
        (Content.PackageEvents.TenDaysPicture, 720, 480, (230, 120, 40), (140, 30, 60)),
        (Content.SavedOffers.MadePicture1, 300, 300, (40, 160, 90), (20, 50, 110)),
        (Content.SavedOffers.MadePicture2, 300, 300, (210, 150, 40), (120, 30, 40)),
        (Content.ProductInfos.GoldMembershipPicture, 640, 400, (220, 170, 60), (110, 70, 20)),
        (Content.ProductInfos.PremiumMembershipPicture, 640, 400, (150, 90, 220), (40, 20, 90)),
    ];

    /// <summary>The address under which the client finds a picture of the folder.</summary>
    public static string Address(string file) => "/" + file;

    /// <summary>The font the banners' titles are written in (Debian's fonts-nanum); without it the banners carry their art alone.</summary>
    public const string TitleFontPath = "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf";

    private static readonly Lazy<OutlineFont?> s_titleFont = new(() => OutlineFont.Load(TitleFontPath));

    /// <summary>The title and the line under it that each picture carries over its art.</summary>
    public static IReadOnlyDictionary<string, (string Title, string Line)> BannerTitles { get; } = new Dictionary<string, (string, string)>(StringComparer.Ordinal)
    {
        [BannerTimeBonus] = ("타임 보너스", "15분마다 무료 코인!"),
        [BannerMission] = ("일일 미션", "미션 완료하고 보상 받기"),
        [BannerSupport] = ("고객 지원", "궁금한 점을 물어보세요"),
        [NoticeSlots] = ("오늘의 슬롯", "새 머신에서 잭팟을 노려보세요"),
        [Content.PackageEvents.LevelUpPicture] = ("레벨업 패키지", "레벨을 올릴 때마다 보상"),
        [Content.PackageEvents.TenDaysPicture] = ("10일 패키지", "열흘 동안 매일 보상"),
        [Content.SavedOffers.MadePicture1] = ("테이블 스타터 팩", "칩과 루비"),
        [Content.SavedOffers.MadePicture2] = ("하이롤러 팩", "칩과 루비"),
        [Content.ProductInfos.GoldMembershipPicture] = ("골드 멤버십", "더 큰 금고와 전용 럭키박스"),
        [Content.ProductInfos.PremiumMembershipPicture] = ("프리미엄 멤버십", "가장 큰 금고와 전용 럭키박스"),
    };

    /// <summary>Draws one picture as PNG: the wash, the picture's art and its title (a picture without a title is the wash alone).</summary>
    public static byte[] Draw(string file, int width, int height, (byte R, byte G, byte B) from, (byte R, byte G, byte B) to)
    {
        if (!BannerTitles.TryGetValue(file, out var words))
        {
            return Draw(width, height, from, to);
        }
        var canvas = new PixelCanvas(width, height);
        canvas.Paint((x, y) => Wash(x, y, width, height, from, to));
        var font = s_titleFont.Value;
        BannerArt.Draw(canvas, file, font);
        canvas.Rect(0, height * 0.7f, width, height * 0.3f, (10, 6, 24), 0.55f);
        float size = Math.Min(width * 0.15f, height * 0.13f);
        canvas.Text(font, words.Title, size, width / 2f + 3, height * 0.83f + 3, (40, 10, 40));
        canvas.Text(font, words.Title, size, width / 2f, height * 0.83f, (255, 236, 160));
        canvas.Text(font, words.Line, size * 0.43f, width / 2f, height * 0.94f, (255, 255, 255));
        return canvas.Encode();
    }

    /// <summary>Draws one picture as PNG.</summary>
    public static byte[] Draw(int width, int height, (byte R, byte G, byte B) from, (byte R, byte G, byte B) to)
    {
        var pixels = new byte[width * height * 3];
        float glowX = width * 0.78f, glowY = height * 0.45f, glowRadius = height * 0.55f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float t = Math.Clamp((x / (float)width * 0.7f) + (y / (float)height * 0.3f), 0f, 1f);
                float stripe = ((x + y) / 24 % 2 == 0) ? 1.06f : 0.96f;
                float dx = x - glowX, dy = y - glowY;
                float glow = Math.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / glowRadius) * 90f;
                var i = (y * width + x) * 3;
                pixels[i] = Channel(from.R, to.R, t, stripe, glow);
                pixels[i + 1] = Channel(from.G, to.G, t, stripe, glow);
                pixels[i + 2] = Channel(from.B, to.B, t, stripe, glow);
            }
        }

        return PngImage.Encode(width, height, pixels, System.IO.Compression.CompressionLevel.Optimal);
    }

    /// <summary>The wash's colour at a pixel: <see cref="Draw(int, int, ValueTuple{byte, byte, byte}, ValueTuple{byte, byte, byte})"/> pixel by pixel.</summary>
    private static (byte R, byte G, byte B) Wash(int x, int y, int width, int height, (byte R, byte G, byte B) from, (byte R, byte G, byte B) to)
    {
        float glowX = width * 0.78f, glowY = height * 0.45f, glowRadius = height * 0.55f;
        float t = Math.Clamp((x / (float)width * 0.7f) + (y / (float)height * 0.3f), 0f, 1f);
        float stripe = ((x + y) / 24 % 2 == 0) ? 1.06f : 0.96f;
        float dx = x - glowX, dy = y - glowY;
        float glow = Math.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / glowRadius) * 90f;
        return (Channel(from.R, to.R, t, stripe, glow), Channel(from.G, to.G, t, stripe, glow), Channel(from.B, to.B, t, stripe, glow));
    }

    private static byte Channel(byte from, byte to, float t, float stripe, float glow) =>
        (byte)Math.Clamp(((from + (to - from) * t) * stripe) + glow, 0f, 255f);
}
