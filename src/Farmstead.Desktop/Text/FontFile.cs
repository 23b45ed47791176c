namespace Farmstead.Desktop.Text;

/// <summary>A font on disk: the file, the face inside it (collections hold several) and whether it is a bold face.</summary>
internal readonly record struct FontFile(string Path, int Index, bool IsBold);
