namespace Tarnhold.Game;

/// <summary>The result of a cloud operation; code 0 is success.</summary>
public class CosRet(int code, string msg = "")
{
    public int code = code;
    public string msg = msg;

    public virtual bool IsSuc() => code == 0;

    public override string ToString() => $"code:{code} msg:{msg}";
}

/// <summary>The result of an existence query: it succeeds only when the object is there.</summary>
public sealed class CosHeadRet : CosRet
{
    public int statusCode;
    public int errorCode;

    private HeadRetType _type;

    public CosHeadRet(HeadRetType type, int code, int statusCode, int errorCode)
        : base(code)
    {
        _type = type;
        this.statusCode = statusCode;
        this.errorCode = errorCode;
    }

    public enum HeadRetType
    {
        HasData = 0,
        NoData = 1,
        Error = 2,
    }

    public HeadRetType Type => _type;

    public override bool IsSuc() => code == 0 && _type == HeadRetType.HasData;
}
