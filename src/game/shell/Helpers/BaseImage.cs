namespace Tarnhold.Game;

/// <summary>The plainest graphic with a picture, for shapes to build on.</summary>
public class BaseImage : Graphic
{
    public Picture? m_Sprite;
    public Picture? m_OverrideSprite;

    public Picture? ShownPicture => m_OverrideSprite ?? m_Sprite;

    public Vector2 PreferredSize => ShownPicture?.Size ?? Vector2.Zero;

    protected override void Draw(DrawList list) => list.AddPicture(ShownPicture, Node.Rect);
}
