namespace Tarnhold.Game;

/// <summary>Five trays to fill: choose a colour, which stands for a dish, then tap the trays that get it.</summary>
public sealed class TaDiningOrderLock : LockBase
{
    private const int NoChoice = -1;
    private const string ChoiceMarkName = "chooseImage";
    private const string DishName = "dish";

    /// <summary>The orders, laid out as <see cref="MealOrders"/> says.</summary>
    public int[] m_Key = [];

    /// <summary>The slots. Each takes the colour served on it, and shows the dish in its child "dish".</summary>
    public Image[] m_colorImage = [];

    /// <summary>The colour buttons. Each has a child "chooseImage", which marks the chosen one.</summary>
    public Image[] m_colorTrigger = [];

    public Color[] m_color = [];

    /// <summary>The dish of each colour, so that the slots can be told apart by shape as well.</summary>
    public Picture[] m_dishSprites = [];

    public int[] m_MyKey { get; } = new int[MealOrders.Slots];

    public int chooseIndex { get; private set; } = NoChoice;

    public override void OpenInit()
    {
        ServeTheKey();
        base.OpenInit();
    }

    public override void CloseInit()
    {
        chooseIndex = NoChoice;
        LockReset();
        base.CloseInit();
    }

    public override void LockReset()
    {
        for (int row = 0; row < MealOrders.Rows; row++)
            InitKey(row);
    }

    public override void LockOpen()
    {
        ServeTheKey();
        base.LockOpen();
    }

    /// <param name="index">The order's row.</param>
    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        if (chooseIndex == NoChoice)
            InitKey(index);
        else
            SetKey(index);
    }

    public void OnClickColorTrigger(int index)
    {
        if (index == chooseIndex)
            return;

        PlayTouchSound();
        if (chooseIndex != NoChoice)
            ChildOf(m_colorTrigger[chooseIndex], ChoiceMarkName)?.Hide();
        chooseIndex = index;
        ChildOf(m_colorTrigger[index], ChoiceMarkName)?.Show();
    }

    public void OnClickConfirm()
    {
        PlayTouchSound();
        if (!m_LockOpend && MealOrders.AreFilled(m_Key, m_MyKey))
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(m_Triggers.Length == MealOrders.Rows, $"There must be {MealOrders.Rows} triggers, one an order.")
        .Require(m_Key.Length == MealOrders.Slots, $"m_Key must have {MealOrders.Slots} entries.")
        .Below([.. m_Key.Where(colour => colour != MealOrders.Empty)], m_color.Length, nameof(m_Key))
        .SameLength(m_colorImage, m_Key)
        .SameLength(m_colorTrigger, m_color)
        .SameLength(m_dishSprites, m_color)
        .Require(m_colorImage.All(slot => ChildOf(slot, DishName) is not null), $"A slot has no \"{DishName}\".")
        .Require(
            m_colorTrigger.All(button => ChildOf(button, ChoiceMarkName) is not null),
            $"A colour button has no \"{ChoiceMarkName}\".");

    private static Image? ChildOf(Image parent, string name) =>
        parent.Node.Children.FirstOrDefault(child => child.Name == name)?.SceneObject.Find<Image>();

    /// <summary>Empties the row.</summary>
    private void InitKey(int row)
    {
        foreach (int slot in MealOrders.SlotsOf(row))
            Serve(slot, MealOrders.Empty);
    }

    /// <summary>Puts the chosen colour into the row's first free slot, if it has one.</summary>
    private void SetKey(int row)
    {
        int slot = Array.IndexOf(m_MyKey, MealOrders.Empty, row * MealOrders.SlotsPerRow, MealOrders.SlotsPerRow);
        if (slot >= 0)
            Serve(slot, chooseIndex);
    }

    /// <summary>Also clears the slots that the key leaves empty: a skip may find wrong dishes on them.</summary>
    private void ServeTheKey()
    {
        foreach ((int slot, int colour) in m_Key.Index())
            Serve(slot, colour);
    }

    private void Serve(int slot, int colour)
    {
        bool isEmpty = colour == MealOrders.Empty;
        m_MyKey[slot] = colour;
        m_colorImage[slot].Color = isEmpty ? Color.White : m_color[colour];

        Image dish = ChildOf(m_colorImage[slot], DishName)!;
        dish.Picture = isEmpty ? null : m_dishSprites[colour];
        dish.Alpha = isEmpty ? 0 : 1;
    }
}
