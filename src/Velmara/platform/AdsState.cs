namespace Velmara.Platform;

/// <summary>Where an advert slot stands between loading, showing and closing.</summary>
public enum AdsState
{
    none = 0,
    load_ing = 1,
    load_ok = 2,
    load_fail = 3,
    play_ing = 4,
    play_ok = 5,
    play_fail = 6,
    close = 7,
}
