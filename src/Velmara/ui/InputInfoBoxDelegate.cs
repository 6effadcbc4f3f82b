namespace Velmara.UI;

/// <summary>Button index and entered text → true keeps the name dialog open.</summary>
public delegate bool InputInfoBoxDelegate(int index, string text);
