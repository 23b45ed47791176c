using Icu;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Loads the system's ICU (libicuuc and libicui18n, any version icu.net knows) once per process. The
/// rasteriser cannot order or wrap text without it, so a missing library surfaces as
/// <see cref="DllNotFoundException"/> with a hint, which the renderer turns into its built-in font.
/// </summary>
internal static class IcuRuntime
{
    private static readonly Lazy<Exception?> Failure = new(Load);

    public static void EnsureLoaded()
    {
        if (Failure.Value is { } failure)
        {
            throw new DllNotFoundException($"ICU is not available ({failure.Message}); install libicu (Debian: libicu72)", failure);
        }
    }

    private static Exception? Load()
    {
        try
        {
            Wrapper.Init();
            // Init tolerates a missing library; the first real call does not.
            _ = Wrapper.IcuVersion;
            using var probe = new BiDi();
            probe.SetPara("a", 0, null);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or FileLoadException or EntryPointNotFoundException or TypeInitializationException or MissingMemberException)
        {
            return ex;
        }
    }
}
