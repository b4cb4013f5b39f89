/*
 * Pins down how saves look on disk and how the game reads damaged or odd ones. The tests go
 * through the fixture: files put in place with WriteSave must be there before Start or EnterLab,
 * and ReadSave or the raw bytes show what the game wrote. GameDataManager is the way in for
 * changes and the place where the values read are checked.
 */
using System.Globalization;
using System.Text;

namespace Tarnhold.Tests;

public sealed class SaveTests : ShellFixture
{
    [Fact]
    public void TheFilesHaveTheirEstablishedBytes()
    {
        Start();
        GameDataManager.GetMissionDatas(0);
        GameDataManager.SaveOperationData("门<+>");
        GameDataManager.SaveMissionData("Pos", -3);
        // The bag keeps duplicates in order, and using an item removes its first copy: pen, towel,
        // pen becomes towel, pen.
        Array.ForEach([Pen, Towel, Pen], GameDataManager.SaveGetBagData);
        GameDataManager.SaveUseBagData(Pen);

        string installed = $"{GameDataManager.ServerTime}";
        AssertBytes(
            "QK_Setting",
            """{"keys":["Language","InstallTime","SaveInstallTime","OpenSound"],"""
            + $$"""
              "values":["2","{{installed}}","1","True"]}
              """);
        AssertBytes("MissionInlet", """{"keys":["门<+>","Pos"],"values":["1","-3"]}""");
        AssertBytes("MissionInletBag", $$"""{"target":["{{Towel}}","{{Pen}}"]}""");
        Assert.StartsWith("""{"tipConsume":[""", ReadSave("QK_TipConsume"));

        // The bytes are decoded by hand because File.ReadAllText would drop the byte order mark,
        // which is part of the format checked here.
        void AssertBytes(string file, string json) =>
            Assert.Equal("\uFEFF" + json, Encoding.UTF8.GetString(File.ReadAllBytes(PathOf(file))));
    }

    /// <summary>
    /// Each row breaks its file in another way: a key given twice, a null list, JSON cut short, a
    /// bare null, a null item, and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("QK_Setting", """{"keys":["Gold","Gold"],"values":["1","2"]}""")]
    [InlineData("QK_Setting", """{"keys":null,"values":["1"]}""")]
    [InlineData("MissionInlet", """{"keys":["LabSafe"],"val""")]
    [InlineData("MissionInlet", "null")]
    [InlineData("MissionInletBag", """{"target":[null]}""")]
    [InlineData("QK_TipConsume", "\0\0\0")]
    public void AnUnreadableSaveIsSetAsideAndTheGameGoesOn(string file, string content)
    {
        Host.ExpectError("损坏");
        WriteSave(file, content);
        EnterLab();
        Player.Click("supply");

        Assert.Equal(content, ReadSave(file + ".damaged"));
        Assert.Equal(0, GameDataManager.Gold);
        Assert.Equal([Pen, Blade], GameDataManager.m_BagData);
    }

    [Fact]
    public void OddValuesReadAsTheirDefaults()
    {
        Host.ExpectError("没有道具:Ghost");
        // Keys and values pair up by position, so "Spare" has no value and reads as the default.
        // "12abc" is no number and gives 0, while "0" reads as true although the default passed is
        // false.
        WriteSave("QK_Setting", """{"keys":["Gold","Zero","True","Spare"],"values":["12abc","0","True"]}""");
        WriteSave("MissionInletBag", $$"""{"target":["Ghost","{{Pen}}"]}""");
        EnterLab();

        Assert.Equal(0, GameDataManager.Gold);
        Assert.True(GameDataManager.GetSetttingData("Zero", false));
        Assert.False(GameDataManager.GetQuidData("True"));
        Assert.False(GameDataManager.GetSetttingData("Spare", false));
        Assert.True(Bag.HasItem(Pen));
    }

    [Fact]
    public void NumbersAreTheSameInEveryLocale()
    {
        // The invariant culture is read-only, so a clone is changed. Under it, -1.5 formatted
        // without a fixed culture would have a comma and another minus sign.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NumberDecimalSeparator = ",";
        odd.NumberFormat.NumberGroupSeparator = ".";
        odd.NumberFormat.NegativeSign = "−";
        CultureInfo usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = odd;
        try
        {
            EnterLab();
            GameDataManager.SaveMissionData("PosX", -1.5f);
            GameDataManager.LastMission = -1;

            Assert.Contains("\"-1.5\"", ReadSave("MissionInlet"));
            Assert.Contains("\"-1\"", ReadSave("QK_Setting"));
            Assert.Equal(-1.5f, GameDataManager.GetMissionData("PosX", 0f));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void DeletingTheSaveKeepsTheSoundSwitchAndTheHints()
    {
        EnterLab();
        Player.Click("supply");
        GameDataManager.IsOpenSound = false;
        string hints = ReadSave("QK_TipConsume");

        GameDataManager.DeleteSave();

        // The settings file is written anew with two keys, not deleted; the room and bag files go.
        Assert.Equal("""{"keys":["OpenSound","LastMission"],"values":["False","-1"]}""", ReadSave("QK_Setting"));
        Assert.False(File.Exists(PathOf("MissionInlet")) || File.Exists(PathOf("MissionInletBag")));
        Assert.Equal(hints, ReadSave("QK_TipConsume"));
        Assert.Empty(GameDataManager.m_BagData);
    }
}
