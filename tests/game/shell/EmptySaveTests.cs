/*
 * Starts the game on save files that are empty, missing, cut short or huge, and checks what it
 * rescues. The constructor writes a sound save, then a test spoils one file in the data folder
 * before it starts the host and enters the game. The damaged file is expected beside the old one
 * under the suffix .damaged, with its content intact. Several tests start a second time, to show
 * that the rescued state was written to disk and not just held in memory.
 */
using System.Text;

namespace Tarnhold.Tests;

/// <summary>Saves made empty, hollow or huge by another program, beside saves that still hold much.</summary>
public sealed class EmptySaveTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public EmptySaveTests()
    {
        _player = new Player(_host);
        // Room, flag and item serve as markers: the tests tell what survived by whether the player
        // is back in the brig room, with the gate open and the key in the bag.
        new SavedGame(MissionName.MissionBrigRoom) { Flags = [Flags.InnerGateOpened.Key], Items = [Items.GateKey] }
            .WriteTo(Folder);
    }

    private string Folder => _host.Device.DataFolder;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF")]
    [InlineData("{}")]
    [InlineData("""{"keys":[],"values":[]}""")]
    public void EmptySettingsAreDamagedAndTheProgressVouchesForTheTutorial(string content)
    {
        _host.ExpectError("设置存档损坏");
        File.WriteAllText(PathOf("QK_Setting"), content, new UTF8Encoding(false));

        _host.Start();
        _player.EnterGame();

        Assert.True(GameDataManager.IsTutorialOver);
        Assert.True(Flags.InnerGateOpened.IsSet && _player.Has(Items.GateKey));
        // Compared as bytes, because reading as text would swallow the byte order mark and let its
        // loss go unnoticed.
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(PathOf("QK_Setting.damaged")));
    }

    [Fact]
    public void MissingSettingsBesideAProgressAreTakenAsLostNotAsAFirstRun()
    {
        File.Delete(PathOf("QK_Setting"));

        _host.Start();
        _player.EnterGame();

        Assert.True(GameDataManager.IsTutorialOver);
        Assert.True(Flags.InnerGateOpened.IsSet && _player.Has(Items.GateKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF")]
    [InlineData("{}")]
    public void AnEmptyProgressIsSetAsideAndTheLastRoomForgotten(string content)
    {
        _host.ExpectError("关卡存档损坏");
        File.WriteAllText(PathOf("MissionInlet"), content, new UTF8Encoding(false));

        _host.Start();
        _player.EnterGame();

        // The sound save ended in the brig room; without its progress the player begins in
        // MissionInlet.
        Assert.Equal(MissionName.MissionInlet, _player.Room);
        Assert.True(File.Exists(PathOf("MissionInlet.damaged")));
        Assert.Contains(_host.Log, entry => entry.Message.Contains("关卡存档损坏", StringComparison.Ordinal));
    }

    [Fact]
    public void AHintFileWithoutHintsIsReplacedByTheBundlesHints()
    {
        // This is well-formed JSON with an empty list, so it must be recognised by its lack of
        // hints, not by a parse error.
        File.WriteAllText(PathOf("QK_TipConsume"), """{"tipConsume":[]}""");

        _host.Start();
        _player.EnterGame();

        Assert.NotEmpty(GameDataManager.tipData.tipConsume);
        Assert.Contains("\"ID\":", File.ReadAllText(PathOf("QK_TipConsume")));
        Assert.Equal("""{"tipConsume":[]}""", File.ReadAllText(PathOf("QK_TipConsume.damaged")));
    }

    [Fact]
    public void ABagListCutShortKeepsTheItemsBeforeTheCut()
    {
        _host.ExpectError("道具存档信息损坏");
        // The third name breaks off inside its quotes, so it must be dropped and not taken as an
        // item called Tarn.
        File.WriteAllText(PathOf("MissionInletBag"), $$"""{"target":["{{Items.GateKey}}","{{Items.Towel}}","Tarn""");

        _host.Start();
        _player.EnterGame();

        Assert.Equal([Items.GateKey, Items.Towel], GameDataManager.m_BagData);
        Assert.True(File.Exists(PathOf("MissionInletBag.damaged")));
        _host.Quit();

        // The second start reads what the first one left on disk, so the two items must have been
        // saved again.
        _host.Start();
        _player.EnterGame();

        Assert.Equal([Items.GateKey, Items.Towel], GameDataManager.m_BagData);
    }

    /// <summary>The keys come first, then the values: a key keeps its value if the file holds it whole.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void AProgressCutShortKeepsTheValuesBeforeTheCut(int kept)
    {
        _host.ExpectError("关卡存档损坏");
        string[] keys = [Flags.InnerGateOpened.Key, Flags.FeverBelieved.Key, Flags.CamerasBlinded.Key];
        // With kept = 2 the values read "1","1","1 and stop: two are whole and the third lacks its
        // closing quote. With kept = 0 just the broken one is there, so no flag may be set.
        string cut = $$"""{"keys":["{{string.Join("\",\"", keys)}}"],"values":[""" +
            string.Concat(Enumerable.Repeat("\"1\",", kept)) + "\"1";
        File.WriteAllText(PathOf("MissionInlet"), cut);

        for (int start = 0; start < 2; start++)
        {
            _host.Start();
            _player.EnterGame();

            // The room falls back to MissionInlet even when flags are rescued. The key is still
            // there because the bag has a file of its own.
            Assert.Equal(
                (MissionName.MissionInlet, kept > 0, kept > 1, false, true),
                (_player.Room, Flags.InnerGateOpened.IsSet, Flags.FeverBelieved.IsSet, Flags.CamerasBlinded.IsSet,
                    _player.Has(Items.GateKey)));
            // Checked after both starts, since the second must not replace the damaged file with
            // something newer.
            Assert.Equal(cut, File.ReadAllText(PathOf("MissionInlet.damaged")));
            _host.Quit();
        }
    }

    /// <summary>A hint file cut short keeps what was bought before the cut; the rest is as the bundle has it.</summary>
    [Fact]
    public void AHintFileCutShortKeepsTheHintsBoughtBeforeTheCut()
    {
        _host.Start();
        _player.EnterGame();
        List<TipsInfo> hints = GameDataManager.tipData.tipConsume;
        // Hints that the bundle itself gives unlocked. They are expected after the rescue too, so
        // they are noted before the flags are overwritten.
        int[] given = [.. hints.Where(hint => hint.unlock).Select(hint => hint.ID)];
        (int first, int second, int cut) = (hints[1].ID, hints[3].ID, hints[5].ID);
        // Marks three hints as bought and all others as locked. The hints at 1 and 3 must not be
        // among the given ones, or the expected list would hold an ID twice.
        hints.ForEach(hint => hint.unlock = hint.ID == first || hint.ID == second || hint.ID == cut);
        GameDataManager.SaveTipData(GameDataManager.tipData);
        string whole = File.ReadAllText(PathOf("QK_TipConsume"));
        // Finds where the record of the third bought hint begins; the file is cut right there, so
        // that purchase is lost. The comma after the ID keeps 1 from matching 12, and the search
        // relies on ID being written first in a record.
        int end = whole.IndexOf($"{{\"ID\":{cut},", StringComparison.Ordinal);
        File.WriteAllText(PathOf("QK_TipConsume"), whole[..end]);
        _host.Quit();

        _host.Start();
        _player.EnterGame();

        Assert.Equal(
            given.Append(first).Append(second).Order(),
            GameDataManager.tipData.tipConsume.Where(hint => hint.unlock).Select(hint => hint.ID).Order());
        Assert.Equal(hints.Count, GameDataManager.tipData.tipConsume.Count);
        Assert.True(File.Exists(PathOf("QK_TipConsume.damaged")));
    }

    /// <summary>
    /// Each commit of a start on a progress cut short, and the disk as it was just before it: what a kill there
    /// leaves. The next start on that must find the damaged file still there to rescue from, or the rescue written.
    /// </summary>
    [Fact]
    public void AGameKilledBeforeACommitOfItsStartStillRescuesTheDamagedProgress()
    {
        _host.ExpectError("关卡存档损坏");
        // Both values are whole and the cut comes after the second comma, so both flags can be
        // rescued.
        File.WriteAllText(
            PathOf("MissionInlet"),
            $$"""{"keys":["{{Flags.InnerGateOpened.Key}}","{{Flags.FeverBelieved.Key}}"],"values":["1","1",""");
        string work = Directory.CreateTempSubdirectory("tarnhold-before-commit-").FullName;
        List<string> disks = [];
        // Hooked up while the host is starting, so that the commits of the start itself are
        // caught. The handler runs before the commit takes effect and copies the top level of the
        // data folder into a new directory numbered 0, 1, 2 and so on.
        _host.Starting += _ => FileCommit.Committing += _ =>
        {
            string disk = Directory.CreateDirectory(Path.Combine(work, $"{disks.Count}")).FullName;
            foreach (string file in Directory.GetFiles(Folder))
                File.Copy(file, Path.Combine(disk, Path.GetFileName(file)));
            disks.Add(disk);
        };
        _host.Start();
        _player.EnterGame();
        _host.Quit();

        try
        {
            // Without a single copy the loop below would pass without having tested anything.
            Assert.NotEmpty(disks);
            foreach (string disk in disks)
            {
                // Disposed at the end of each round, so one host is gone before the next starts
                // and before the copies are deleted.
                using var host = new HeadlessHost { Device = { DataFolder = disk } };
                host.ExpectError("关卡存档损坏");
                var player = new Player(host.Start());
                player.EnterGame();
                Assert.Equal(
                    (MissionName.MissionInlet, true, true),
                    (player.Room, Flags.InnerGateOpened.IsSet, Flags.FeverBelieved.IsSet));
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Sparse, so that it takes no room on the disk; read whole it would take 1.5 GB of memory.</summary>
    [Theory]
    [InlineData("MissionInlet", "关卡存档损坏", MissionName.MissionInlet)]
    [InlineData("QK_Setting", "设置存档损坏", MissionName.MissionInlet)]
    [InlineData("MissionInletBag", "道具存档信息损坏", MissionName.MissionBrigRoom)]
    [InlineData("preferences.json", "preferences are unreadable", MissionName.MissionBrigRoom)]
    public void AHugeFileInPlaceOfASaveIsSetAsideUnread(string file, string message, MissionName room)
    {
        _host.ExpectError(message);
        // The stream is closed before the start, so the game finds a file that nobody holds open.
        using (var huge = new FileStream(PathOf(file), FileMode.Create))
            huge.SetLength(1500L << 20);

        _host.Start();
        _player.EnterGame();

        // The full length under the new name shows that the file was set aside whole, neither
        // shortened nor replaced.
        Assert.Equal(1500L << 20, new FileInfo(PathOf(file + ".damaged")).Length);
        // Losing the progress or the settings sends the player to MissionInlet; losing the bag or
        // the preferences leaves the saved room alone.
        Assert.Equal(room, _player.Room);
    }

    [Theory]
    [InlineData("not a record")]
    [InlineData("{\"tkId\":")]
    public void AnUnreadableUserRecordIsKeptAsideBeforeANewOneIsWritten(string content)
    {
        string record = Path.Combine(Folder, "vantrel", "vantrel.data");
        Directory.CreateDirectory(Path.GetDirectoryName(record)!);
        File.WriteAllText(record, content);
        _host.Start();

        // The reload makes it read the file instead of using a record already in memory. Adding
        // time then writes a new record, whose total is 5 because nothing could be carried over.
        UserData.GetData(reload: true).AddTotalTime(5);

        Assert.Equal(content, File.ReadAllText(record + ".damaged"));
        Assert.Equal(5, UserData.ParseData()?.gameTotalTime);
    }

    private string PathOf(string file) => Path.Combine(Folder, file);
}
