namespace Vorrand.Desktop;

/// <summary>The desktop families whose link openers differ.</summary>
public enum DesktopOs
{
    Unix,
    MacOS,
    Windows,
}
