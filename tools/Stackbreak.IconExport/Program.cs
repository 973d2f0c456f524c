// Writes the game's icon at every size into an icon theme folder; the publish script runs it,
// so the icons are made from the same drawing code as the window's.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("Usage: Stackbreak.IconExport THEME_FOLDER   (writes NxN/apps/stackbreak.png for every size)");
    return 1;
}
foreach (string file in Stackbreak.Desktop.Drawing.IconFiles.Write(args[0])) Console.WriteLine(file);
return 0;
