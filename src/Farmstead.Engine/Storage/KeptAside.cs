using System.Globalization;

namespace Farmstead.Engine;

/// <summary>
/// Moves a damaged file (or whatever stands in its place: a folder, a pipe) out of the way as
/// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>, unchanged, so the player's data can still be looked at and recovered.
/// An earlier copy kept aside is never replaced.
/// </summary>
public static class KeptAside
{
    /// <summary>Moves <paramref name="path"/> aside and returns where it went; throws the I/O error when it could not be moved.</summary>
    public static string Move(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = string.Create(CultureInfo.InvariantCulture, $"{path}.corrupt-{n}");
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                // No overwrite: a copy kept aside by another start in the meantime stays.
                File.Move(path, aside, overwrite: false);
            }

            return aside;
        }
    }
}
