/*
 * Checks that the display language stays out of the save file. One test builds the same hospital
 * slot under both languages and compares the text; the other loads a slot made under one language
 * while the other is active, looks at the names shown, then saves again and compares the whole
 * file. UseLanguage holds a language until its result is disposed, so scopes decide which language
 * each step sees.
 */
using Velmara.Tests.Reliability;

namespace Velmara.Tests.Text;

/// <summary>The language is the player's, not the game's: saves are the same in both, and load in either.</summary>
public class LanguageSaveTests
{
    [Fact]
    public void TheSameGameSavesToTheSameFileInBothLanguages()
    {
        string chinese = DevelopedHospital.SlotText(11);
        string english;
        using (LgManager.UseLanguage(GameLanguage.English)) english = DevelopedHospital.SlotText(11);
        Assert.Equal(chinese, english);
        // Pins the stored form: even the slot made under English holds the Chinese branch name.
        Assert.Contains("name=\"开曼群岛\"", english);
    }

    [Theory]
    [InlineData(GameLanguage.Chinese, GameLanguage.English)]
    [InlineData(GameLanguage.English, GameLanguage.Chinese)]
    public void AGameSavedInOneLanguageLoadsInTheOther(GameLanguage savedIn, GameLanguage loadedIn)
    {
        string slot;
        using (LgManager.UseLanguage(savedIn)) slot = DevelopedHospital.SlotText(5);
        using var _ = LgManager.UseLanguage(loadedIn);
        using var g = TestGame.Start();
        // The same network time the slot was made under, so the rewritten file can be compared whole.
        g.Host.FakeHttp.Default = new HttpHeaderResult(
            new Dictionary<string, string> { ["Date"] = "Tue, 15 Nov 1994 08:12:31 GMT" }, null);
        g.Frames(2);
        g.Host.Data.WriteAllText(GameDataManager.SlotFileName(DevelopedHospital.Slot), slot);
        Assert.True(g.Game.LoadGame(DevelopedHospital.Slot));
        Assert.Equal("杏林春暖", g.Data.HospitalName);
        var branch = g.Hospital.fenyuanList.Select(p => p.Value).First(b => b.IsOpen);
        Assert.Equal(loadedIn == GameLanguage.English ? "Cayman Islands" : "开曼群岛", branch.GetName());
        var doctor = g.Hospital.GetKeShiInfo(KeShiType.KeShiType_guke).doctorList[0];
        var name = doctor.GetName();
        // Only the English form puts a space between family and given name, so the space tells
        // which language was used.
        Assert.Equal(loadedIn == GameLanguage.English, name.Contains(' '));
        Assert.True(g.Data.SaveFile(2).Wait().Ok);
        // The slot was made as hospital_1 and saved again as slot 2, so that name is swapped
        // before comparing.
        Assert.Equal(slot.Replace("hospital_1", "hospital_2"), g.Host.Data.ReadAllText(GameDataManager.SlotFileName(2)));
    }
}
