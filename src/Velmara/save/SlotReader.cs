using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Velmara.Save;

/// <summary>
/// Reads a saved file one element at a time, straight from an <see cref="XmlReader"/>: each owner reads
/// its own element's attributes here and walks its children, so a late-game slot with thousands of
/// people is read into the game without first building a document tree of it. The limits on nesting
/// and element count are checked at every element, skipped ones included.
/// </summary>
public sealed partial class SlotReader : IDisposable
{
    private readonly XmlReader _reader;
    private readonly bool _counted;
    private int _elements;
    private string[] _names = new string[16];
    private string[] _values = new string[16];
    private int _attributes;
    private int _next;

    private SlotReader(XmlReader reader, bool counted)
    {
        _reader = reader;
        _counted = counted;
    }

    /// <summary>A reader of a whole file's text (no document type, no outside references), placed on its root element.</summary>
    public static SlotReader OfText(string text) => Of(new StringReader(text));

    /// <summary>A reader of a file's text read whole into a rented buffer (which must outlive the reader).</summary>
    public static SlotReader OfText(PooledText text) => Of(text.Reader());

    private static SlotReader Of(TextReader text)
    {
        var r = new SlotReader(XmlReader.Create(text, HostileFileLimits.ReaderSettings()), counted: true);
        try
        {
            r.ReadRoot();
            return r;
        }
        catch
        {
            r.Dispose();
            throw;
        }
    }

    /// <summary>A reader of an element already parsed (a part read on its own, or a test's element), placed on it.</summary>
    public static SlotReader Of(XElement element)
    {
        var r = new SlotReader(element.CreateReader(), counted: false);
        r.ReadRoot();
        return r;
    }

    /// <summary>Reads an already parsed element with one owner's reader of it.</summary>
    public static void Read(XElement element, Action<SlotReader> open)
    {
        using var r = Of(element);
        open(r);
    }

    /// <summary>The local name of the element the reader stands on.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The nesting depth of that element (the root is 0).</summary>
    public int Depth => _reader.Depth;

    public void Dispose() => _reader.Dispose();

    private void ReadRoot()
    {
        while (_reader.Read())
        {
            if (_reader.NodeType != XmlNodeType.Element) continue;
            Enter();
            return;
        }
        throw new SaveFormatException("empty file");
    }

    /// <summary>
    /// Moves to the next child element of the element at <paramref name="parentDepth"/>; false (at the
    /// parent's end) when there is none. The reader must stand on the parent's start or at the end of
    /// its previous child, which every owner's reading leaves it at.
    /// </summary>
    public bool NextChild(int parentDepth)
    {
        if (_reader.Depth == parentDepth && _reader.NodeType == XmlNodeType.Element && _reader.IsEmptyElement) return false;
        while (_reader.Read())
        {
            switch (_reader.NodeType)
            {
                case XmlNodeType.Element:
                    Enter();
                    if (_reader.Depth == parentDepth + 1) return true;
                    break;
                case XmlNodeType.EndElement when _reader.Depth <= parentDepth:
                    return false;
            }
        }
        return false;
    }

    /// <summary>Reads what follows the root's end, so a file that is not well formed to its last character is refused.</summary>
    public void Finish()
    {
        while (_reader.Read())
            if (_reader.NodeType == XmlNodeType.Element) Count();
    }

    /// <summary>Passes over the current element and all it holds, counting its elements against the limits.</summary>
    public void Skip()
    {
        if (_reader.IsEmptyElement) return;
        int depth = _reader.Depth;
        while (_reader.Read())
        {
            if (_reader.NodeType == XmlNodeType.Element) Count();
            else if (_reader.NodeType == XmlNodeType.EndElement && _reader.Depth == depth) return;
        }
    }

    /// <summary>The text the current element holds, its inner elements' text included (as an element's value reads).</summary>
    public string Text()
    {
        if (_reader.IsEmptyElement) return "";
        int depth = _reader.Depth;
        string? first = null;
        System.Text.StringBuilder? more = null;
        while (_reader.Read())
        {
            switch (_reader.NodeType)
            {
                case XmlNodeType.Element:
                    Count();
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    if (first is null) first = _reader.Value;
                    else (more ??= new System.Text.StringBuilder(first)).Append(_reader.Value);
                    break;
                case XmlNodeType.EndElement when _reader.Depth == depth:
                    return more?.ToString() ?? first ?? "";
            }
        }
        return more?.ToString() ?? first ?? "";
    }

    /// <summary>
    /// The current element as a small tree, for the parts that are read from one (a few elements each);
    /// the reader ends at the element's end.
    /// </summary>
    public XElement Subtree()
    {
        var root = NewElement();
        if (_reader.IsEmptyElement) return root;
        int depth = _reader.Depth;
        var open = new Stack<XElement>();
        open.Push(root);
        while (_reader.Read())
        {
            switch (_reader.NodeType)
            {
                case XmlNodeType.Element:
                    Count();
                    var e = NewElement();
                    open.Peek().Add(e);
                    if (!_reader.IsEmptyElement) open.Push(e);
                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    if (_reader.Depth == depth) return root;
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    open.Peek().Add(new XText(_reader.Value));
                    break;
            }
        }
        return root;
    }

    private XElement NewElement()
    {
        var e = new XElement(_reader.LocalName);
        if (_reader.MoveToFirstAttribute())
        {
            do e.Add(new XAttribute(_reader.LocalName, _reader.Value)); while (_reader.MoveToNextAttribute());
            _reader.MoveToElement();
        }
        return e;
    }

    // The reader has just come to an element's start: it is counted and its attributes taken.
    private void Enter()
    {
        Count();
        Name = _reader.LocalName;
        _attributes = 0;
        _next = 0;
        if (!_reader.MoveToFirstAttribute()) return;
        do
        {
            if (_attributes == _names.Length)
            {
                Array.Resize(ref _names, _attributes * 2);
                Array.Resize(ref _values, _attributes * 2);
            }
            _names[_attributes] = _reader.LocalName;
            _values[_attributes++] = _reader.Value;
        } while (_reader.MoveToNextAttribute());
        _reader.MoveToElement();
    }

    private void Count()
    {
        if (_counted) HostileFileLimits.CheckElement(_reader.Depth, ++_elements);
    }
}
