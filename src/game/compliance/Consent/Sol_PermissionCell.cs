namespace Tarnhold.Game;

/// <summary>One row of the consent pop-up: a permission's icon, name and purpose.</summary>
public sealed class Sol_PermissionCell : Component
{
    public Label name = null!;
    public Label des = null!;
    public Image icon = null!;

    /// <summary>The icons that a row may show, by name.</summary>
    public Node icons = null!;

    public void Init(PermissionItem item)
    {
        des.Say(item.des);
        name.Say(item.name);
        foreach (Node each in icons.Children)
            each.SceneObject.Active = each.Name == item.icon;
        icon.Enabled = icons.Find(item.icon) == null;
    }
}
