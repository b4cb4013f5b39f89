namespace Tarnhold.Game;

/// <summary>A picture to rub away or rub in. It completes when the pointer lifts with enough of that done.</summary>
public class OperationDrawEraser : OperationBase, IPressHandler, IChecksContent
{
    private const string TextureParameter = "_RendTex";

    public DrawShape m_DrawShape = DrawShape.Circle;
    public DrawType m_DrawType = DrawType.Eraser;

    /// <summary>The width of the brush in the picture's pixels, of which there are two to a canvas unit.</summary>
    public int m_BrushScale = 80;

    public float m_CompleteRate = 0.75f;

    private ScratchSheet? _sheet;
    private Task<ScratchSheet>? _preparing;
    private Vector2 _lastPoint;

    public Image m_Image => Get<Image>();

    /// <summary>Whether a stroke is under way.</summary>
    public bool m_isEnter { get; private set; }

    private bool IsRubbedEnough => m_DrawType == DrawType.Draw
        ? _sheet?.VisibleShare > m_CompleteRate
        : _sheet?.VisibleShare < 1 - m_CompleteRate;

    public override void Init()
    {
        if (IsDone)
        {
            Complete(1);
            RecallEndChat();
        }
        else
        {
            InitTex();
        }
    }

    /// <summary>
    /// Starts the working copy on a worker thread: decoding the picture takes longer than a frame, and the room that
    /// holds it is still being built. The copy is taken up when the picture first shows.
    /// </summary>
    public void InitTex()
    {
        (Picture picture, DrawType type) = (m_Image.Picture!, m_DrawType);
        _sheet = null;
        _preparing = Task.Run(() => new ScratchSheet(picture.ToTexture(), type));
        if (IsLive)
            TakeSheet();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CheckNeededItem())
            return;
        m_isEnter = true;
        _lastPoint = Node.ToLocal(pointer.Position);
        Rub(_lastPoint, m_DrawShape);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!m_isEnter)
            return;
        m_isEnter = false;
        if (IsRubbedEnough)
            Succeed();
    }

    /// <summary>Rubs a disc around a local point.</summary>
    public void DrawCircle(float x, float y) => Rub(new Vector2(x, y), DrawShape.Circle);

    /// <summary>Rubs a square around a local point.</summary>
    public void DrawDiamond(float x, float y) => Rub(new Vector2(x, y), DrawShape.Diamond);

    public override void CompleteTween()
    {
        base.CompleteTween();
        ShowFinished();
    }

    public override void Complete(int type)
    {
        base.Complete(type);
        ShowFinished();
    }

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(Find<Image>() is { Blank: false }, "There is no picture to rub.")
        .Require(m_BrushScale >= 2, "m_BrushScale must be at least 2.")
        .Require(m_CompleteRate is > 0 and < 1, "m_CompleteRate must lie between 0 and 1.");

    protected override void OnFrame()
    {
        if (!m_isEnter)
            return;
        Vector2 point = Node.ToLocal(Pointer.Position);
        Vector2 halfway = (_lastPoint + point) / 2;
        DrawDiamond(point.X, point.Y);
        DrawDiamond(halfway.X, halfway.Y);
        _lastPoint = point;
    }

    protected override void OnEnable() => TakeSheet();

    /// <summary>The pointer's release is not delivered once the pop-up has closed.</summary>
    protected override void OnDisable() => m_isEnter = false;

    private void TakeSheet()
    {
        if (_preparing is null)
            return;

        _sheet = _preparing.GetAwaiter().GetResult();
        _preparing = null;
        m_Image.Material = new Material { Kind = MaterialKind.Scratch };
        m_Image.Material.SetTexture(TextureParameter, _sheet.Texture);
    }

    private void Rub(Vector2 point, DrawShape shape)
    {
        if (_sheet is null)
            return;
        Rect rect = Node.Rect;
        Vector2 pixel = (point - rect.Min) * new Vector2(_sheet.Texture.Width, _sheet.Texture.Height) / rect.Size;
        _sheet.Rub((int)pixel.X, (int)pixel.Y, m_BrushScale / 2, shape);
    }

    /// <summary>Without its material the image shows the whole picture, and the working copy can go.</summary>
    private void ShowFinished()
    {
        (_sheet, _preparing) = (null, null);
        m_Image.Material = null;
        if (m_DrawType == DrawType.Eraser)
            m_Image.Enabled = false;
    }
}
