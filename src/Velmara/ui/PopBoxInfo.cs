namespace Velmara.UI;

/// <summary>Pressed button index → true keeps the box open, false lets it close.</summary>
public delegate bool PopBoxDelegate(int nType);

/// <summary>The newly chosen number of the chooser; the result is ignored.</summary>
public delegate bool PopBoxSliderDelegate(long num);

/// <summary>One question for the shared dialog box; the box keeps its own copy.</summary>
public struct PopBoxInfo
{
    public const int btnSize = 3;

    public PopBoxInfo(string title)
    {
        this.title = title;
        des = "";
        btnTitle = new string[btnSize] { "", "", "" };
        onClickEvent = null;
        isShowMoney = false;
        isShowClose = false;
        IsShowNumBtn = false;
        curNum = 1;
        minNum = 1;
        maxNum = 199;
        onNumClickEvent = null;
        picture = "";
    }

    public string title;
    public string des;
    public string[] btnTitle;
    public PopBoxDelegate? onClickEvent;
    public bool isShowMoney;
    public bool isShowClose;
    public bool IsShowNumBtn;
    public long curNum;
    public long minNum;
    public long maxNum;
    public PopBoxSliderDelegate? onNumClickEvent;

    /// <summary>The header picture that tells what the question is about ("dialog/payroll"); empty shows the notice bell.</summary>
    public string picture;

    /// <summary>A copy whose caption array is not shared with the caller's.</summary>
    public readonly PopBoxInfo Copy()
    {
        var c = this;
        c.btnTitle = (string[])(btnTitle ?? new string[btnSize]).Clone();
        if (c.btnTitle.Length < btnSize) Array.Resize(ref c.btnTitle, btnSize);
        for (int i = 0; i < btnSize; i++) c.btnTitle[i] ??= "";
        return c;
    }
}
