using System.Reflection;
using Velmara.Text;

namespace Velmara.Tests.Text;

/// <summary>Reads the named tables of a language's text store by their names, for content checks.</summary>
internal static class LgTables
{
    public static T[] Table<T>(string field, GameLanguage language = GameLanguage.Chinese)
    {
        var tables = LgManager.Tables(language);
        var p = typeof(TextTables).GetProperty(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            ?? throw new InvalidOperationException("the text tables have no table " + field);
        return (T[])p.GetValue(tables)!;
    }

    public static string[] Texts(string field, GameLanguage language = GameLanguage.Chinese) => Table<string>(field, language);
}
