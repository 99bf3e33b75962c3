/*
 * Draws one reward on a card, choosing between icon and picture by the reward's type. SetReward
 * stores the record and calls Display, which only draws while the card is active; OnShow calls it
 * again, so a reward set on a hidden card appears once the card is shown. Pictures load in a
 * routine, and LoadPicture applies size and position when the texture has arrived.
 */
using Cardlume.CardRooms;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// A reward card: one parsed reward (an amount with its title, or an avatar's or a dating character's picture),
/// with the bonus badge for a bonus reward. A card given no reward (an entry that does not parse) shows nothing.
/// </summary>
public sealed class ListItemSkipReward : Component
{
    /// <summary>
    /// The picture widths and the offset are applied after loading. Only the width is forced; the
    /// height stays at the texture's own.
    /// </summary>
    public const int avatarSmallWidth = 130;
    public const float avatarSmall_Y = -10f;
    public const int girlSmallWidth = 100;
    public const int girlWidth = 200;

    /// <summary>
    /// Null means an empty card, and Display then does nothing.
    /// </summary>
    public LuckyBoxRewardData? data;
    public bool small;
    public RawImage? picture;
    public Image? icon;
    public Text? title;
    public Node? bonusBadge;
    public Node? titleNormal;
    public Node? titleBonus;

    protected override void OnWake()
    {
        picture = Node.Find("picture")?.GetComponent<RawImage>();
        icon = Node.Find("icon")?.GetComponent<Image>();
        title = Node.Find("title")?.GetComponent<Text>();
        bonusBadge = Node.Find("bonus");
        titleNormal = Node.Find("titleNormal");
        titleBonus = Node.Find("titleBonus");
    }

    protected override void OnShow() => Display();

    /// <summary>
    /// A null record has to be cleared here, because Display returns early without data and would
    /// leave the last reward visible.
    /// </summary>
    public void SetReward(LuckyBoxRewardData? record, bool isSmall)
    {
        data = record;
        small = isSmall;
        if (record is null)
        {
            Clear();
            return;
        }
        Display();
    }

    /// <summary>Empties the card: no picture, icon, title or badge.</summary>
    public void Clear()
    {
        picture?.Node.SetActive(false);
        icon?.Node.SetActive(false);
        bonusBadge?.SetActive(false);
        titleBonus?.SetActive(false);
        // An empty card falls back to the normal title band.
        titleNormal?.SetActive(true);
        if (title is not null)
        {
            title.Content = "";
        }
    }

    public void Display()
    {
        if (!Node.ActiveInHierarchy || data is not { } record)
        {
            return;
        }
        // Hides both first, so a card that changes from an amount to a picture does not keep the
        // old icon.
        picture?.Node.SetActive(false);
        icon?.Node.SetActive(false);
        bonusBadge?.SetActive(record.bonus);
        titleBonus?.SetActive(record.bonus);
        titleNormal?.SetActive(!record.bonus);
        switch (record.rwdType)
        {
            case "CHIP":
            case "COIN":
            case "RUBY":
                // An amount always writes its title, even an empty one, while the other kinds
                // write it only when there is text.
                SetTitle(record.strTitle, always: true);
                if (icon is not null)
                {
                    icon.Node.SetActive(true);
                    icon.SpriteName = StringUtil.GetAssetSprite(record.rwdType);
                }
                return;
            case "AVATAR":
                picture?.Node.SetActive(true);
                if (small)
                {
                    SetAvatarSmall(record.strAvatar);
                }
                else
                {
                    SetAvatar(record.strAvatar);
                }
                break;
            case "GIRLCHAR":
                picture?.Node.SetActive(true);
                if (small)
                {
                    SetGirlCharSmall(record.strGirlChar);
                }
                else
                {
                    SetGirlChar(record.strGirlChar);
                }
                break;
            // Shows neither icon nor picture, only the title if it has text.
            case "CARD":
                break;
            // An unknown type keeps the badge and title band set above, but gets no icon or
            // picture and its title text is not touched.
            default:
                return;
        }
        SetTitle(record.strTitle, always: false);
    }

    private void SetTitle(string text, bool always)
    {
        if (title is not null && (always || text.Length > 0))
        {
            title.Content = text;
        }
    }

    /// <summary>
    /// At full size the avatar keeps the texture's own size and its place in the layout.
    /// </summary>
    public void SetAvatar(string id) => LoadPicture(ViewAvatar.GetFile(id), null, null);

    public void SetAvatarSmall(string id) => LoadPicture(ViewAvatar.GetFile(id), avatarSmallWidth, avatarSmall_Y);

    /// <summary>
    /// The id is put into the bundle path: "12" gives "costume/CTE12A".
    /// </summary>
    public void SetGirlChar(string id) => LoadPicture(string.Format(System.Globalization.CultureInfo.InvariantCulture, "costume/CTE{0}A", id), girlWidth, null);

    public void SetGirlCharSmall(string id) => LoadPicture(string.Format(System.Globalization.CultureInfo.InvariantCulture, "costume/CTE{0}A", id), girlSmallWidth, null);

    /// <summary>
    /// A null width or y leaves that property alone, which is how the full and small variants share
    /// this method.
    /// </summary>
    private void LoadPicture(string address, int? width, float? y)
    {
        if (picture is null)
        {
            return;
        }
        var image = picture;
        StartRoutine(BundleManager.ProcessDisplayTexture(image, address, () =>
        {
            // Must come before the width is set, since it would overwrite it. A 300 by 400 texture
            // with width 130 ends as 130 by 400.
            image.SetNativeSize();
            if (width is { } w)
            {
                image.Node.Rect.SizeDelta = new System.Numerics.Vector2(w, image.Node.Rect.SizeDelta.Y);
            }
            if (y is { } top)
            {
                // Also centres the picture horizontally by setting x to 0.
                image.Node.Rect.AnchoredPosition = new System.Numerics.Vector2(0f, top);
            }
        }));
    }
}
