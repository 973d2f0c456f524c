namespace Stackbreak.Desktop.Fonts;

/// <summary>One face of a font file on this machine, and whether it has Chinese and Japanese glyphs.</summary>
public sealed record FontFace(string Path, int Index, bool CoversCjk, string Package);
