using System.Reflection;
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>Reads the named tables of the text store by their field names, for content checks.</summary>
internal static class LgTables
{
    public static T[] Table<T>(string field)
    {
        var f = typeof(LgManager).GetField(field, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
            ?? throw new InvalidOperationException("LgManager has no table " + field);
        return (T[])f.GetValue(null)!;
    }

    public static string[] Texts(string field) => Table<string>(field);
}
