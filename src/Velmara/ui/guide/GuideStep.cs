using Velmara.Core;
using Velmara.Widgets;

namespace Velmara.UI.Guide;

/// <summary>
/// One callout of the first-game guide: the widget it points at (null while there is nothing to point
/// at yet), its text, and what the player does to move on. A step the player only reads ends with
/// its 知道了 button instead.
/// </summary>
public sealed record GuideStep(string Id, int TextId, Func<Game, Widget?> Target, Func<Game, bool> Done, bool Acknowledge = false);
