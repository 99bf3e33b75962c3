namespace Cardlume.LocalServer.Web;

/// <summary>
/// The error replies of the handlers, by code (the popup option "CODE"). The popup type tells the
/// client which screen to open: "PASSWORD" the second-password sign-in, "VERIFYADULT" the identity
/// verification, "NEED_COIN" and "NEED_VOUCHER" the not-enough-goods popups, "TXT" a plain message.
/// </summary>
public static class RequestErrors
{
    public const string SignInRefused = "SIGN_IN_REFUSED";
    public const string ProductSignInFailed = "PRODUCT_SIGN_IN_FAILED";
    public const string ProductSignInLocked = "PRODUCT_SIGN_IN_LOCKED";
    public const string SessionsFull = "SESSIONS_FULL";
    public const string VerificationRequired = "VERIFICATION_REQUIRED";
    public const string SecondPasswordRequired = "SECOND_PASSWORD_REQUIRED";
    public const string SecondPasswordWrong = "SECOND_PASSWORD_WRONG";
    public const string SecondPasswordRejected = "SECOND_PASSWORD_REJECTED";
    public const string SecondPasswordLocked = "SECOND_PASSWORD_LOCKED";
    public const string VerificationRefused = "VERIFICATION_REFUSED";
    public const string UnknownProduct = "UNKNOWN_PRODUCT";
    public const string StoreProduct = "STORE_PRODUCT";
    public const string PriceChanged = "PRICE_CHANGED";
    public const string NotEnoughGoods = "NOT_ENOUGH_GOODS";
    public const string UnknownCoupon = "UNKNOWN_COUPON";
    public const string CouponUsed = "COUPON_USED";
    public const string RewardNotReady = "REWARD_NOT_READY";
    public const string NoReroll = "NO_REROLL";
    public const string SettingRefused = "SETTING_REFUSED";
    public const string SettingsFull = "SETTINGS_FULL";
    public const string NoRecord = "NO_RECORD";

    public const string PasswordPopup = "PASSWORD";
    public const string VerifyAdultPopup = "VERIFYADULT";
    public const string UserIdOption = "USERID";
    public const string PhoneOption = "PHONE";
    public const string CardOption = "CARD";

    internal static WebReply Refused(string code, string text) => WebReply.Error(code, "오류", text);

    /// <summary>
    /// A second-password guess while too many were wrong: the refusal says until when no guess is taken (it is
    /// taken again then; a right guess clears the count).
    /// </summary>
    internal static WebReply SecondPasswordLockedUntil(DateTimeOffset? until) => WebReply.Error(
        SecondPasswordLocked,
        "2차 비밀번호",
        until is { } end
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"2차 비밀번호가 너무 많이 틀렸습니다. {end.UtcDateTime:yyyy-MM-dd HH:mm}(UTC)까지 입력할 수 없습니다.")
            : "2차 비밀번호가 너무 많이 틀렸습니다. 잠시 후 다시 입력하세요.");

    internal static WebReply NotEnough(string goodsWord) => WebReply.Error(
        NotEnoughGoods,
        "재화 부족",
        GoodsName(goodsWord) + "이(가) 부족합니다.",
        goodsWord switch
        {
            "COIN" => "NEED_COIN",
            "VOUCHER" => "NEED_VOUCHER",
            _ => "TXT",
        });

    private static string GoodsName(string goodsWord) => goodsWord switch
    {
        "COIN" => "코인",
        "CHIP" => "칩",
        "RUBY" => "루비",
        "VOUCHER" => "바우처",
        _ => goodsWord,
    };
}
