namespace Farmstead.Packages.StoreLinks;

/// <summary>The desktop systems that have a known program for opening an address.</summary>
public enum DesktopSystem
{
    Other,
    Linux,
    MacOS,
    Windows,
}
