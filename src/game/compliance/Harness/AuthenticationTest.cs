namespace Tarnhold.Game;

/// <summary>
/// The eight cases of the identity service's test procedure, against its test paths; each case takes the test code
/// of its scenario. The results go to the log only.
/// </summary>
public sealed class AuthenticationTest
{
    // Invented people; their numbers carry valid check characters.
    private static readonly (string Name, string Number, string Ai)[] s_people =
    [
        ("测试甲", "330106198507072449", "100000000000000001"),
        ("测试乙", "320502200701053385", "100000000000000002"),
        ("测试丙", "110101199005142030", "100000000000000003"),
    ];

    private const string ThirdAi = "100000000000000003";
    private const string TestPi = "1fffbjzos82bs9cnyj1dna7d6d29zg4esnh99u";

    public void testcase01(string testCode) => Check(0, testCode);

    public void testcase02(string testCode) => Check(1, testCode);

    public void testcase03(string testCode) => Check(2, testCode);

    public void testcase04(string testCode) => Authentication.QueryIdCard(s_people[0].Ai, Report, testCode);

    public void testcase05(string testCode) => Authentication.QueryIdCard(s_people[1].Ai, Report, testCode);

    public void testcase06(string testCode) => Authentication.QueryIdCard(ThirdAi, Report, testCode);

    public void testcase07(string testCode) => Authentication.Loginout(ThirdAi, TestPi, 1, testCode);

    public void testcase08(string testCode) => Authentication.Loginout(ThirdAi, TestPi, 0, testCode);

    private static void Check(int person, string testCode)
    {
        var (name, number, ai) = s_people[person];
        Authentication.GetIdCard(name, number, ai, data =>
        {
            NativeLoadingDialog.HideLoading();
            Report(data);
        }, testCode);
    }

    private static void Report(Authentication.ResponseData data) =>
        Log.i(data.errcode != 0 ? data.errmsg : "认证成功");
}

/// <summary>The four operations for one fixed identity, against the production paths.</summary>
public sealed class AuthenticationTest2
{
    private const string Name = "周明远";
    private const string Number = "510107199502286178";
    private const string Pi = "1fffbjzos82bs9cnyj1dna7d6d29zg4esnh99u";

    private static string Ai => V_SDK.Tools.md5(Number) ?? "";

    public void GetIdCard() => Authentication.GetIdCard(Name, Number, Ai, data =>
    {
        NativeLoadingDialog.HideLoading();
        Log.i(data.errcode != 0 ? data.errmsg : "认证成功");
    }, "");

    public void QueryIdCard() =>
        Authentication.QueryIdCard(Ai, data => Log.i(data.errcode != 0 ? data.errmsg : "查询成功"), "");

    public void LoginReport() => Authentication.Loginout(Ai, Pi, 1, "");

    public void OutReport() => Authentication.Loginout(Ai, Pi, 0, "");
}
