/*
 * Opens the staff list with five known doctors, or with candidates, and drives it by clicking
 * headers, rows and buttons. Staffed sets up the department and Open shows the list in view, fire
 * or hire mode; results are read from the screen's own records, its cells and the department
 * behind it. Firing and hiring run through PopBox: btn0 fires with severance or hires, btn1 fires
 * without severance or rejects.
 */
using Velmara.Widgets;
using static Velmara.Tests.Events.CalendarEventKit;

namespace Velmara.Tests.UI;

/// <summary>The staff list: columns, sorting both ways, selection, firing and hiring.</summary>
public class PeopleListUITests
{
    /// <summary>
    /// The position in this list is the number in the widget names: head3 and c3 are wages, head2
    /// and c2 ability. Changing the order breaks the header, sorting and cell checks.
    /// </summary>
    private static readonly List<TitelType> StaffColumns = new()
    {
        TitelType.TitelType_name, TitelType.TitelType_zhiwei, TitelType.TitelType_ability, TitelType.TitelType_wages,
        TitelType.TitelType_xueli, TitelType.TitelType_xingfudu, TitelType.TitelType_kaoshizhishu, TitelType.TitelType_entrytime,
    };

    // 骨科 with five doctors of distinct wages, ages and abilities.
    private static (TestGame g, KeShiCellInfo k) Staffed()
    {
        // The game goes back to the caller inside a tuple, which cannot be declared with using, so
        // each caller adds its own using line to have the game disposed.
        var g = Game();
        var k = GuKe(g);
        Hire(k, Person(11, age: 40, wages: 7000, ability: 52.7f), Person(12, age: 30, wages: 5000, ability: 60.1f, female: true),
            Person(13, age: 50, wages: 9000, ability: 48.9f), Person(14, age: 28, wages: 6000, ability: 55.5f, female: true),
            Person(15, age: 35, wages: 8000, ability: 51.2f));
        return (g, k);
    }

    /// <summary>
    /// ToList hands the screen a list of its own, so sorting there leaves doctorList in hiring
    /// order while the people in both are the same objects. Without a people argument the
    /// department's doctors are shown.
    /// </summary>
    private static void Open(TestGame g, KeShiCellInfo k, FuncType func, bool mul, IEnumerable<PeopleInfo>? people = null)
    {
        g.Game.PeopleListUI.Show(new CommonListUIInfo
        {
            title = "骨科-医生列表",
            titleList = StaffColumns,
            cellDataInfoList = (people ?? k.doctorList).Cast<CellDataInfo>().ToList(),
            isCanMulSel = mul,
            peotype = PeoType.PeoType_doctor,
            functype = func,
            keshiinfo = k,
        });
    }

    /// <summary>
    /// Ages differ within the Staffed group, so they identify the people and show the order of the
    /// screen's records.
    /// </summary>
    private static int[] ShownAges(TestGame g) =>
        g.Game.PeopleListUI.Info.cellDataInfoList.Cast<PeopleInfo>().Select(p => p.Age).ToArray();

    private static int[] ShownWages(TestGame g) =>
        g.Game.PeopleListUI.Info.cellDataInfoList.Cast<PeopleInfo>().Select(p => p.GetWages()).ToArray();

    [Fact]
    public void HeadersFollowTheColumnsWithTheirWidths()
    {
        var (g, k) = Staffed();
        using var _ = g;
        Open(g, k, FuncType.FuncType_show, false);
        Assert.Equal(new[] { "姓名", "职称", "能力", "薪资", "学历", "幸福感", "考试欲", "入职" },
            Enumerable.Range(0, 8).Select(i => ((Button)g.W("PeopleListUI/head" + i)).Text));
        Assert.False(g.IsShowing("PeopleListUI/head8"));
        Assert.Equal(170, g.W("PeopleListUI/head1").Rect.Width);
        Assert.Equal(g.W("PeopleListUI/head3").Rect.X, g.W("PeopleListUI/cell0/c3").Rect.X);
        Assert.False(g.IsShowing("PeopleListUI/cell0/c8"));
        Assert.Equal("人数: 5", g.Text("PeopleListUI/count"));
        Assert.False(g.IsShowing("PeopleListUI/empty"));
        MainScreenKit.AssertNothingClipped(g.Game.PeopleListUI.Root);
    }

    [Fact]
    public void OpeningSortsByTheSecondColumnAndHeadersToggleTheDirection()
    {
        var (g, k) = Staffed();
        using var _ = g;
        // Titles 2 and 1 go to the doctors aged 28 and 40. The other three tie and stay in hiring
        // order, 30, 50, 35, followed by 40 and then 28.
        k.doctorList[3].ZhiCheng = 2;
        k.doctorList[0].ZhiCheng = 1;
        Open(g, k, FuncType.FuncType_show, false);
        Assert.Equal((1, false), (g.Game.PeopleListUI.CurIndex, g.Game.PeopleListUI.TitleState));
        Assert.Equal(new[] { 30, 50, 35, 40, 28 }, ShownAges(g)); // by title, ties keep their order

        g.Click("PeopleListUI/head3");
        // Pay rises by 2,000 for each title step: the 6,000 doctor with title 2 gets 10,000 and
        // the 7,000 doctor with title 1 gets 9,000. The expression adds these and sorts again,
        // giving 5000, 8000, 9000, 9000, 10000.
        Assert.Equal(new[] { 5000, 6000, 7000, 8000, 9000 }.Select((w, i) => w + (i switch { 1 => 4000, 2 => 2000, _ => 0 })).OrderBy(w => w), ShownWages(g));
        g.Click("PeopleListUI/head3");
        Assert.True(g.Game.PeopleListUI.TitleState);
        Assert.Equal(ShownWages(g).OrderByDescending(w => w), ShownWages(g));
        g.Click("PeopleListUI/head3");
        Assert.False(g.Game.PeopleListUI.TitleState);
        // Turns the wages column to descending once more, so that the ascending state after the
        // next click can only come from changing the header.
        g.Click("PeopleListUI/head3");
        g.Click("PeopleListUI/head2"); // another header starts ascending again
        Assert.False(g.Game.PeopleListUI.TitleState);
        // Abilities are shown cut to whole numbers, not rounded: 48.9 reads 48 and 52.7 reads 52.
        Assert.Equal(new[] { "48", "51", "52", "55", "60" }, Enumerable.Range(0, 5).Select(i => g.Text($"PeopleListUI/cell{i}/c2")));
    }

    [Fact]
    public void TheNameHeadersSubButtonsSortBySexAndAge()
    {
        var (g, k) = Staffed();
        using var _ = g;
        Open(g, k, FuncType.FuncType_show, false);
        g.Click("PeopleListUI/agesort");
        Assert.Equal(new[] { 28, 30, 35, 40, 50 }, ShownAges(g));
        g.Click("PeopleListUI/agesort");
        Assert.Equal(new[] { 50, 40, 35, 30, 28 }, ShownAges(g));
        g.Click("PeopleListUI/sexsort");
        var sexes = g.Game.PeopleListUI.Info.cellDataInfoList.Cast<PeopleInfo>().Select(p => p.Sex).ToArray();
        Assert.Equal(new[] { false, false, false, true, true }, sexes); // men (false) first
        // Index 1 of doctorList is still the woman aged 30, since sorting touched only the
        // screen's list.
        Assert.StartsWith(k.doctorList[1].GetName() + "\n♀ 30", ShownNameCell(g));
    }

    /// <summary>
    /// The row depends on the current sort, so all five name cells are searched. First throws, and
    /// fails the test, when none matches.
    /// </summary>
    private static string ShownNameCell(TestGame g) =>
        Enumerable.Range(0, 5).Select(i => g.Text($"PeopleListUI/cell{i}/c0")).First(t => t.Contains("♀ 30"));

    [Fact]
    public void AViewOnlyListIgnoresRowsAndOffersNoMultiSelect()
    {
        var (g, k) = Staffed();
        using var _ = g;
        Open(g, k, FuncType.FuncType_show, false);
        Assert.False(g.IsShowing("PeopleListUI/mulsel"));
        g.Click("PeopleListUI/cell0/row");
        Assert.False(g.IsShowing("PopBox"));
        Assert.DoesNotContain(g.Game.PeopleListUI.Info.cellDataInfoList, c => c.IsSelected);
        Assert.True(g.Game.IsClockHeld());
    }

    [Fact]
    public void MultiSelectCountsTogglesAndSelectsAll()
    {
        var (g, k) = Staffed();
        using var _ = g;
        // The last argument only offers multi-select; the mode itself starts with the click on
        // mulsel, and allsel stays hidden until then.
        Open(g, k, FuncType.FuncType_jiegu, true);
        Assert.Equal("多选", ((Button)g.W("PeopleListUI/mulsel")).Text);
        Assert.False(g.IsShowing("PeopleListUI/allsel"));
        g.Click("PeopleListUI/mulsel");
        Assert.Equal("取消", ((Button)g.W("PeopleListUI/mulsel")).Text);
        Assert.Equal("已选择：0/5", g.Text("PeopleListUI/selcount"));
        Assert.False(g.IsShowing("PeopleListUI/jiegu"));
        g.Click("PeopleListUI/cell1/row");
        g.Click("PeopleListUI/cell3/row");
        Assert.Equal("已选择：2/5", g.Text("PeopleListUI/selcount"));
        Assert.True(g.IsShowing("PeopleListUI/cell1/sel"));
        Assert.False(g.IsShowing("PeopleListUI/cell0/sel"));
        Assert.True(g.IsShowing("PeopleListUI/jiegu"));
        // A second click on a selected row takes it out again, so the count falls from 2 to 1.
        g.Click("PeopleListUI/cell1/row");
        Assert.Equal("已选择：1/5", g.Text("PeopleListUI/selcount"));
        g.Click("PeopleListUI/allsel");
        Assert.Equal("已选择：5/5", g.Text("PeopleListUI/selcount"));
        g.Click("PeopleListUI/mulsel"); // leaving the mode clears the selection
        Assert.DoesNotContain(g.Game.PeopleListUI.Info.cellDataInfoList, c => c.IsSelected);
        Assert.False(g.IsShowing("PeopleListUI/jiegu"));
    }

    [Fact]
    public void FiringEveryoneWithSeveranceOnShortMoneyLeavesEveryoneInPlace()
    {
        var (g, k) = Staffed();
        using var _ = g;
        Open(g, k, FuncType.FuncType_jiegu, true);
        g.Click("PeopleListUI/mulsel");
        g.Click("PeopleListUI/allsel");
        g.Click("PeopleListUI/jiegu");
        Assert.Equal("解  雇", g.Text("PopBox/title"));
        Assert.StartsWith($"你是否决定解雇 「 {g.Game.PeopleListUI.Selected()[0].GetName()} 」等 5 人,\n", Des(g));
        // The money is cut after the question has opened, so the refusal must come from a check
        // made when btn0 is pressed. The batch is refused as a whole: nobody leaves, nothing is
        // paid and the question stays open.
        g.Data.HosptialMoney = 10;
        g.Click("PopBox/btn0");
        Assert.Equal("~当前资金不足~", Message(g));
        Assert.Equal(5, k.GetDoctorSize());
        Assert.Equal("人数: 5", g.Text("PeopleListUI/count"));
        Assert.True(g.IsShowing("PopBox"));
        Assert.Equal(10, (long)g.Data.HosptialMoney);
    }

    [Fact]
    public void FiringThreeWithoutSeveranceCostsThreeDrawsOfPrestige()
    {
        var (g, k) = Staffed();
        using var _ = g;
        Open(g, k, FuncType.FuncType_jiegu, true);
        g.Click("PeopleListUI/mulsel");
        foreach (var i in new[] { 0, 2, 4 }) g.Click($"PeopleListUI/cell{i}/row");
        // Has to be read before the firing, because the loss is random: each of the three people
        // costs 0 to 2 points, 6 at most. The message is then checked against the loss that really
        // happened.
        long prestige = g.Data.Prestige();
        g.Click("PeopleListUI/jiegu");
        g.Click("PopBox/btn1");
        long lost = prestige - g.Data.Prestige();
        Assert.InRange(lost, 0, 6);
        Assert.Equal($"解雇3人,声望-{lost}", Message(g));
        Assert.Equal(2, k.GetDoctorSize());
        Assert.Equal("人数: 2", g.Text("PeopleListUI/count"));
        // Multi-select stays on after the firing, with the selection emptied and the total down to
        // the two who remain.
        Assert.Equal("已选择：0/2", g.Text("PeopleListUI/selcount"));
        Assert.False(g.IsShowing("PopBox"));
    }

    [Fact]
    public void ARowOfAFireListAsksAboutThatPersonAlone()
    {
        var (g, k) = Staffed();
        using var _ = g;
        Open(g, k, FuncType.FuncType_jiegu, true);
        // Taken from the sorted records rather than from doctorList, since cell0 shows the first
        // record of the screen's order.
        var first = (PeopleInfo)g.Game.PeopleListUI.Info.cellDataInfoList[0];
        g.Click("PeopleListUI/cell0/row");
        Assert.StartsWith($"你是否决定解雇 「 {first.GetName()} 」,\n", Des(g));
        // Money and severance are both read before btn0 is pressed, as the payment changes the
        // balance and the firing takes the person out of the department. With severance paid, the
        // message reports no loss of prestige.
        long money = (long)g.Data.HosptialMoney, pay = first.FireWages(out int years);
        Assert.True(years >= 2);
        g.Click("PopBox/btn0");
        Assert.Equal(money - pay, (long)g.Data.HosptialMoney);
        Assert.Equal("解雇1人,声望-0", Message(g));
        Assert.DoesNotContain(first, k.doctorList);
    }

    [Fact]
    public void HiringAndRejectingCandidatesEmptiesTheListWithItsNote()
    {
        using var g = Game();
        var k = GuKe(g);
        var pool = k.GetZhaoPinInfo(PeoType.PeoType_doctor);
        pool.peopleList.AddRange(new[] { Person(21), Person(22), Person(23) });
        // The screen gets a copy of the pool, so the empty pool at the end shows that hiring and
        // rejecting remove people from the department's own list and not just from the screen.
        Open(g, k, FuncType.FuncType_zhaopin, true, pool.peopleList.ToList());
        g.Click("PeopleListUI/cell0/row");
        Assert.Equal($"你是否决定招聘或者谢绝 「 {((PeopleInfo)g.Game.PeopleListUI.Info.cellDataInfoList[0]).GetName()} 」", Des(g));
        g.Click("PopBox/btn0");
        Assert.Equal("成功招聘1名员工", Message(g));
        Assert.Equal(1, k.GetDoctorSize());

        // One of the three candidates has been hired, so selecting all now takes the remaining
        // two, and btn1 rejects both at once.
        g.Click("PeopleListUI/mulsel");
        g.Click("PeopleListUI/allsel");
        g.Click("PeopleListUI/zhaopin");
        g.Click("PopBox/btn1");
        Assert.Equal("成功谢绝2名员工", Message(g));
        Assert.Empty(pool.peopleList);
        Assert.Equal("人数: 0", g.Text("PeopleListUI/count"));
        Assert.True(g.IsShowing("PeopleListUI/empty"));
        Assert.Equal("暂无人员～", g.Text("PeopleListUI/empty"));
    }

    [Fact]
    public void ClosingRunsTheCallersAction()
    {
        var (g, k) = Staffed();
        using var _ = g;
        int closed = 0;
        // No people are given at all, so this also covers a list opened without records: it shows
        // its empty note and can still be closed.
        g.Game.PeopleListUI.Show(new CommonListUIInfo { title = "t", titleList = StaffColumns, backEvent = () => closed++ });
        Assert.True(g.IsShowing("PeopleListUI/empty"));
        g.Click("PeopleListUI/back");
        Assert.Equal(1, closed);
        Assert.False(g.IsShowing("PeopleListUI"));
    }

    [Theory]
    [InlineData(TitelType.TitelType_kaoshizhishu, 1, 0, "--")]
    [InlineData(TitelType.TitelType_kaoshizhishu, 0, 0, "37%")]
    [InlineData(TitelType.TitelType_kaoshijieguo, 0, 1, "√")]
    [InlineData(TitelType.TitelType_kaoshijieguo, 0, 0, "x")]
    [InlineData(TitelType.TitelType_sex, 0, 1, "女")]
    [InlineData(TitelType.TitelType_type, 0, 0, "医生")]
    [InlineData(TitelType.TitelType_birthday, 0, 0, "---")]
    [InlineData(TitelType.TitelType_keshi, 0, 0, "骨科")]
    public void CellsShowTheirColumnsValue(TitelType column, int title, int flag, string text)
    {
        using var g = Game();
        // The flag serves two columns, setting both the sex and the exam result, so 1 gives 女 in
        // one and √ in the other. The exam wish is 37 in every case, yet with this degree it shows
        // only at title 0; at title 1 the cell reads --.
        var p = Person(1, title: title, female: flag == 1, xueli: XueLiType.XueLi_dazhuan);
        p.SetKaoShiYu(37);
        p.IsKaoGuo = flag == 1;
        Assert.Equal(text, PeopleColumn.Text(column, p, PeoType.PeoType_doctor));
    }
}
