/*
 * Holds the wording of the compliance pop-ups and toasts, each text as one LocalText with a
 * Chinese, an English and a Japanese version. The pop-ups pass a text to Say or join it to a
 * string, and both ways go through ToString, which reads App.Language at that moment. Texts with a
 * {0} slot go through Format, which fills the slot once the language is chosen.
 */
namespace Tarnhold.Game;

/// <summary>A text of the compliance kit in its three languages. The kit stands apart from the game's tables.</summary>
public sealed record LocalText(string zh, string en, string ja)
{
    /// <summary>
    /// Leaves all three texts empty, so ToString gives an empty string whatever the device's
    /// language.
    /// </summary>
    public LocalText()
        : this("", "", "")
    {
    }

    /// <summary>In the device's language: Chinese and Japanese as such, English for every other.</summary>
    public override string ToString() => App.Language switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => zh,
        DeviceLanguage.Japanese => ja,
        _ => en,
    };

    /// <summary>
    /// The text in the device's language is itself the format string, so all three versions need
    /// the same {0} slot and a literal brace must be doubled. With -1, the English NetworkFailed
    /// ends in "Code: -1".
    /// </summary>
    public string Format(object? argument) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        ToString(), argument);
}

/// <summary>What the compliance pop-ups and toasts say.</summary>
public static class ComplianceTexts
{
    /// <summary>
    /// Pop_Authentication picks this one for errcode -1, and the {0} takes that code.
    /// </summary>
    public static readonly LocalText NetworkFailed = new(
        "实名认证失败,请检查您的网络 \r\n Code:{0}",
        "Identity check failed. Please check your network.\nCode: {0}",
        "本人確認に失敗しました。通信環境をご確認ください。\nコード：{0}");

    /// <summary>
    /// Serves the other error codes, and also a reply without an error whose status is neither 0
    /// nor 1; in that second case errcode is 0, so the text ends in 0.
    /// </summary>
    public static readonly LocalText IdentityFailed = new(
        "实名认证失败,请检查姓名与身份证号码 \r\n Code:{0}",
        "Identity check failed. Please check your name and ID number.\nCode: {0}",
        "本人確認に失敗しました。氏名と身分証番号をご確認ください。\nコード：{0}");

    /// <summary>
    /// Has no {0}, so it is shown through ToString. It appears when the status is still 1 after the
    /// last allowed query.
    /// </summary>
    public static readonly LocalText StillPending = new(
        "实名认证失败,请检查姓名与身份证号",
        "Identity check failed. Please check your name and ID number.",
        "本人確認に失敗しました。氏名と身分証番号をご確認ください。");

    public static readonly LocalText MustAgree = new(
        "须同意才能进入游戏", "You must accept to enter the game.", "同意しないとゲームを始められません。");

    public static readonly LocalText RegisterTitle = new("实名认证", "Real-name registration", "実名登録");

    public static readonly LocalText RegisterMessage = new(
        "根据国家规定，游戏用户须使用有效身份证件进行实名认证。",
        "By national rules, players register with their real name and a valid identity card.",
        "国の規定により、有効な身分証明書による実名登録が必要です。");

    public static readonly LocalText NameLabel = new("姓名", "Name", "氏名");

    public static readonly LocalText NumberLabel = new("身份证号", "ID number", "身分証番号");

    public static readonly LocalText NameHint = new("请输入真实姓名", "Your real name", "本名を入力");

    /// <summary>
    /// The 18 repeats IdentityNumber.Length, which also limits the input field, so the two must
    /// agree.
    /// </summary>
    public static readonly LocalText NumberHint = new("请输入18位身份证号码", "Your 18-character ID number",
        "18桁の身分証番号を入力");

    public static readonly LocalText Submit = new("提交", "Submit", "送信");

    public static readonly LocalText TestAdult = new("测试成年", "Test adult", "成人で試す");

    public static readonly LocalText TestMinor = new("测试未成年", "Test minor", "未成年で試す");

    public static readonly LocalText StoredTitle = new("已有实名信息", "Saved identity", "登録済みの情報");

    public static readonly LocalText StoredMessage = new(
        "您的云存档中已有实名信息，是否使用？",
        "Your cloud save holds an identity. Use it?",
        "クラウドに登録済みの情報があります。使いますか？");

    /// <summary>
    /// StoredName and StoredNumber are joined with the masked values into one label, so the line
    /// break between them belongs to StoredNumber.
    /// </summary>
    public static readonly LocalText StoredName = new("姓名:", "Name: ", "氏名：");

    public static readonly LocalText StoredNumber = new(" \n身份证:", "\nID: ", "\n身分証：");

    public static readonly LocalText UseStored = new("使用此身份", "Use it", "この情報を使う");

    public static readonly LocalText RegisterAnew = new("重新认证", "Register anew", "登録し直す");

    public static readonly LocalText AgeTitle = new("适龄提示", "Age rating", "年齢区分");

    /// <summary>
    /// Fallback for Pop_AgeTip when its Open is given a null or empty text.
    /// </summary>
    public static readonly LocalText AgeMessage = new(
        "本游戏适合12周岁以上的用户。\n游戏中有少量紧张的情节，请合理安排游戏时间。",
        "This game suits players aged 12 and over.\nSome scenes are tense; please take breaks.",
        "本ゲームは12歳以上の方を対象としています。\n緊張する場面があります。適度に休憩しましょう。");

    public static readonly LocalText GotIt = new("知道了", "Got it", "わかりました");

    public static readonly LocalText NonageTitle = new("防沉迷提示", "Play-time limit", "プレイ時間の制限");

    /// <summary>
    /// Repeats in words the hour and weekdays that Pop_NonageTip tests with PlayHour and in Decide,
    /// so a change of the rule there must be made here in all three languages.
    /// </summary>
    public static readonly LocalText NonageMessage = new(
        "根据国家规定，未成年人仅可在周五、周六、周日和法定节假日的20时至21时进行游戏。现在不在可游戏时间内。",
        "By national rules, players under 18 may play only from 20:00 to 21:00 on Fridays, Saturdays, Sundays "
        + "and public holidays. It is not such a time now.",
        "国の規定により、18歳未満の方は金・土・日曜日と祝日の20時から21時までのみプレイできます。"
        + "現在はプレイできる時間外です。");

    public static readonly LocalText QuitGame = new("退出游戏", "Quit game", "ゲームを終了");

    public static readonly LocalText LearnMore = new("了解详情", "Learn more", "詳しく見る");

    public static readonly LocalText ConsentTitle = new("用户协议与隐私政策", "Terms and privacy", "利用規約とプライバシー");

    public static readonly LocalText ConsentMessage = new(
        "欢迎来到潭堡！请阅读并同意《用户协议》与《隐私政策》后开始游戏。",
        "Welcome to Tarnhold! Please read and accept the Terms of Service and the Privacy Policy to play.",
        "ターンホールドへようこそ！利用規約とプライバシーポリシーをお読みのうえ、同意してください。");

    public static readonly LocalText PermissionsHeading = new(
        "游戏需要以下权限：", "The game asks for these permissions:", "次の権限を使用します：");

    public static readonly LocalText NoPermissions = new(
        "无需额外权限。", "No further permissions are needed.", "追加の権限は必要ありません。");

    public static readonly LocalText Terms = new("用户协议", "Terms of Service", "利用規約");

    public static readonly LocalText Privacy = new("隐私政策", "Privacy Policy", "プライバシーポリシー");

    public static readonly LocalText Accept = new("同意", "Accept", "同意する");

    public static readonly LocalText Refuse = new("拒绝", "Decline", "同意しない");
}
