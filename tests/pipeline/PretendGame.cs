/*
 * Gives the content build a tiny set of rooms, chats, flags and components to check content
 * against. The attributes and types of the fields decide which check a value gets, and the tests
 * quote these names in their expected messages.
 */
using Tarnhold.Game;

// The least of a game that the content build can tell things from, so that its tests do not follow the real one.
namespace Tarnhold.Tests.PretendGame;

public enum MissionName
{
    Cellar,
    Attic,
}

public static class Chats
{
    /// <summary>
    /// The scratch content has no chat 7, so this is reported once all rooms exist.
    /// </summary>
    public const string Welcome = "7";
}

public sealed record Flag(string Key, bool SetByScript);

public static class Flags
{
    /// <summary>
    /// Not set by script, so some content has to write it.
    /// </summary>
    public static readonly Flag HatchOpen = new("HatchOpen", SetByScript: false);
    public static readonly Flag LampLit = new("LampLit", SetByScript: true);
}

public abstract class PopBase : Component;

public sealed class PretendPop : PopBase;

public abstract class LockBase : Component
{
    [WritesFlag] public string m_Flag = "";
}

public sealed class PretendLock : LockBase, IChecksContent
{
    public Node[] m_Keys = [];
    public int[] m_Code = [];
    public Image? m_Lamp;
    public Vector2 m_Goal;
    public Signal m_Solved = new();
    [ReadsFlag] public string m_After = "";
    [TextId] public string m_Text = "";
    [ChatId] public string m_Chat = "";
    [ItemName] public string[] m_Gives = [];
    [RoomName] public string m_Room = "";

    public List<string> Pressed { get; } = [];

    /// <summary>
    /// The two overloads record different words, which shows whether a number or a text arrived.
    /// </summary>
    public void Press(int key) => Pressed.Add($"number {key}");

    public void Press(string key) => Pressed.Add($"text {key}");

    /// <summary>
    /// Codes count keys from 0: with no keys, `[3]` gives "there is no key 3".
    /// </summary>
    public IEnumerable<string> FindContentProblems() =>
        m_Code.Where(key => key >= m_Keys.Length).Select(key => $"there is no key {key}");
}

public sealed class PretendDoor : Component
{
    /// <summary>
    /// Not nullable and therefore required, unlike `m_Handle`.
    /// </summary>
    public Node m_Leaf = null!;
    public Node? m_Handle;
}
