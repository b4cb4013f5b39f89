namespace Tarnhold.Game.V_SDK
{
    /// <summary>The texts of a privacy dialog. Nothing makes or reads one yet.</summary>
    public sealed class PrivacyData
    {
        public string Title = "title";
        public string Content = "content";
        public Dictionary<string, string> Protocols = [];
        public string BtnText = "OK";
    }
}

namespace Tarnhold.Game
{
    /// <summary>The maker's and its partners' policy pages. The links that show come from the build settings.</summary>
    public static class PrivacyConstUrl
    {
        public const string vantrel_cn_privacy = Hosts.Domestic + "/privacy_cn.html";
        public const string vantrel_cn_terms = Hosts.Domestic + "/terms_cn.html";
        public const string vantrel_en_privacy = Hosts.International + "/privacy.html";
        public const string vantrel_en_terms = Hosts.International + "/terms.html";
        public const string cedrin_privacy = Hosts.Partner + "/cedrin/privacy_cn.html";
        public const string cedrin_terms = Hosts.Partner + "/cedrin/terms_cn.html";
        public const string zyk_privacy = Hosts.Partner + "/zyk/privacy_cn.html";
        public const string zyk_terms = Hosts.Partner + "/zyk/terms_cn.html";

        /// <summary>The sites are not configured in this build, so the pages are only paths.</summary>
        private static class Hosts
        {
            public const string Domestic = "";
            public const string International = "";
            public const string Partner = "";
        }
    }

    /// <summary>The same pages as an asset, for builds that set their own.</summary>
    public sealed class PrivacyUrlAsset
    {
        public string vantrel_cn_privacy = PrivacyConstUrl.vantrel_cn_privacy;
        public string vantrel_cn_terms = PrivacyConstUrl.vantrel_cn_terms;
        public string vantrel_en_privacy = PrivacyConstUrl.vantrel_en_privacy;
        public string vantrel_en_terms = PrivacyConstUrl.vantrel_en_terms;
        public string cedrin_privacy = PrivacyConstUrl.cedrin_privacy;
        public string cedrin_terms = PrivacyConstUrl.cedrin_terms;
        public string zyk_privacy = PrivacyConstUrl.zyk_privacy;
        public string zyk_terms = PrivacyConstUrl.zyk_terms;
    }
}
