/*
 * Checks the rules under the locks without playing any of them. Equation is run over all possible
 * rows of symbols, and SlidingBoard is asked for one destination after another on a small board.
 * The last test compiles fixtures with one broken setting and expects the build to refuse them
 * with a message that names the cause.
 */
namespace Tarnhold.Tests;

public sealed class LockRuleTests
{
    [Fact]
    public void ExactlyTheseEquationsHold()
    {
        // The full list of true rows, where both sides come to 11. It pins down precedence and
        // exact division: 11-4/4+1 is 11 only if 4/4 goes first, and 11/4*4*1 is 11 only if 11/4
        // stays 2.75 and is not cut to 2.
        string[] expected =
        [
            "11*4/4*1=33/3", "11*4/4/1=33/3", "11*4/4=1*33/3", "11*4=4*1*33/3", "11*4=4/1*33/3", "11+4-4*1=33/3",
            "11+4-4/1=33/3", "11+4-4=1*33/3", "11+4/4-1=33/3", "11+4/4=1+33/3", "11+4=4*1+33/3", "11+4=4+1*33/3",
            "11+4=4/1+33/3", "11-4+4*1=33/3", "11-4+4/1=33/3", "11-4+4=1*33/3", "11-4/4+1=33/3", "11/4*4*1=33/3",
            "11/4*4/1=33/3", "11/4*4=1*33/3", "11=4-4*1+33/3", "11=4-4+1*33/3", "11=4-4/1+33/3", "11=4/4*1*33/3",
            "11=4/4-1+33/3", "11=4/4/1*33/3",
        ];
        string[] symbols = ["+", "-", "*", "/", "="];
        // Starts with one empty choice, not with no choices, because each pass replaces every
        // choice by five longer ones. That gives 1, 5, 25, 125, 625 and, after five gaps, 3125.
        IEnumerable<string[]> choices = [[]];
        for (int gap = 0; gap < Equation.Gaps; gap++)
            choices = choices.SelectMany(chosen => symbols.Select(symbol => (string[])[.. chosen, symbol]));

        string[] rows = [.. choices.Select(Equation.Row)];

        Assert.Equal(3125, rows.Length);
        // Both sides are sorted, so the order of generation does not matter, but a missing or an
        // extra row still fails.
        Assert.Equal(expected.Order(), rows.Where(Equation.Holds).Order());
    }

    /// <summary>On three rows of four, each cell that is filled sends the tile on to the next in the list.</summary>
    [Theory]
    [InlineData(6, new[] { 7, 5, 2, 1, 3, 10, 9, 11 })]
    [InlineData(4, new[] { 5, 0, 1, 8, 9 })]
    [InlineData(7, new[] { 6, 3, 2, 11, 10 })]
    [InlineData(0, new[] { 1, 4, 5 })]
    [InlineData(11, new[] { 10, 7, 6 })]
    public void ATileTriesItsNeighboursInOrderAndNeverWraps(int cell, int[] order)
    {
        // Zero is an empty cell. The tile is placed first, and the rest of the board is free at
        // the start.
        int[] board = new int[12];
        board[cell] = 1;
        foreach (int expected in order)
        {
            // Filling each answer forces the next choice. Cell 6 is column 2 of the middle row and
            // tries right 7, left 5, then 2, 1, 3 in the row before, then 10, 9, 11 in the row
            // after.
            Assert.Equal(expected, SlidingBoard.Destination(board, columns: 4, cell));
            board[expected] = SlidingBoard.Wall;
        }

        // With the listed cells filled there must be nowhere left to go. For cell 7, at the end of
        // its row, this shows that 8 is no neighbour although its index is the next one.
        Assert.Null(SlidingBoard.Destination(board, columns: 4, cell));
    }

    /// <summary>
    /// Each case names a working fixture, one setting that spoils it, and a part of the message
    /// expected for it.
    /// </summary>
    [Theory]
    [InlineData("text", "LockTextBase: { m_MaxKey: 0 }", "The wrap is 0")]
    [InlineData("sprite", "LockSpriteBase: { m_Sprites: [] }", "The wrap is 0")]
    [InlineData("rotate", "LockRotateBase: { m_Key: [1, 2] }", "m_Key has 2 entries, but m_Triggers has 3.")]
    [InlineData("rotate-trigger", "LockRotateTriggerBase: { m_initKey: [0, 8, 0] }", "m_initKey must hold values")]
    [InlineData("equation", "LockTextSymbolBase: { m_Key: [1, 1, 1, 5, 1] }", "not a true equation")]
    [InlineData("click", "LockClickBase: { m_Key: '13' }", "cannot be typed")]
    [InlineData("select", "LockSelectBase: { m_Key: [0, 3] }", "m_Key must hold values from 0 to 2")]
    [InlineData("word", "LockEnglishWordBase: { m_Key: Oxen }", "longer than m_maxKey")]
    [InlineData("swap", "LockSwapBase: { m_Keys: ['233'] }", "the numbers 1 to 3")]
    [InlineData("batten", "EXChanageLock: { m_MyKey: [0, 0, 1] }", "m_MyKey cannot be rearranged into m_Key")]
    [InlineData("chess", "LockChessMoveBase: { m_MyKey: [2, 0, 3, -1, 1, 4] }", "the first column")]
    [InlineData("chess", "LockChessMoveBase: { m_Key: [0, 2, 1, -1, 3, 4] }", "in order, from 1")]
    [InlineData("slots", "LockSetItemBase: { m_CanGet: true }", "m_ItemSprites has 0 entries")]
    [InlineData("maze", "LockMazeBase: { m_ColDount: 4 }", "No way leads from cell 0")]
    [InlineData("tower", "LockHanoiTowerBase: { m_Parts: [disc0] }", "each of the discs 0 to 0")]
    [InlineData("rocker", "LockRockerBase: { m_Key: '53' }", "not a path")]
    public void DataThatALockCannotWorkWithFailsTheBuild(string fixture, string change, string message)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnhold-");
        try
        {
            // The path is made relative to the temporary folder because the include is written
            // into a file there. The broken lock thus takes over the working fixture, and the
            // change is the one thing wrong with it.
            string original = Path.GetRelativePath(folder.FullName, Path.Combine(LockBench.Folder, $"{fixture}.yaml"));
            File.WriteAllText(
                Path.Combine(folder.FullName, "broken.yaml"), $"template: Broken\ninclude: {original}\n{change}\n");

            var error = Assert.Throws<InvalidDataException>(() => LockBench.Compile(folder.FullName));

            // The exception type alone would also pass if the build failed for another reason,
            // such as an include that was not found, so the message is checked too.
            Assert.Contains(message, error.Message);
        }
        finally
        {
            // Runs after a failed assertion as well, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }
}
