using Velmara.Platform;

namespace Velmara.Save;

/// <summary>Keeps a damaged file of the data folder aside under a name of its own, so nothing the player had is lost.</summary>
public static class DamagedFiles
{
    /// <summary>The name a damaged file is kept under: "hospital_0.xml" becomes "hospital_0.damaged-1.xml".</summary>
    public static string AsideName(string name, int n)
    {
        int dot = name.LastIndexOf('.');
        return dot < 0 ? name + ".damaged-" + n : name[..dot] + ".damaged-" + n + name[dot..];
    }

    /// <summary>Renames the file to the first free aside name; the new name, or null when it could not be moved.</summary>
    public static string? KeepAside(DataFolder data, string name)
    {
        for (int n = 1; n < 10000; n++)
        {
            var aside = AsideName(name, n);
            if (data.Exists(aside)) continue;
            try
            {
                data.Rename(name, aside);
                Log.Info(name + " kept aside as " + aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error(name + " could not be kept aside: " + e.Message);
                return null;
            }
        }
        Log.Error(name + " could not be kept aside: no free name");
        return null;
    }
}
