namespace Velmara.UI;

/// <summary>The steps of the start-up check.</summary>
public enum InitSdkState
{
    yinsi_xunwen = 0,
    init_fcm = 1,
    init_finish = 2,
}
