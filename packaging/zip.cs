// Makes a .zip of a folder (the Windows archive), with the folder itself as the one entry at the top.
// Run as: dotnet run packaging/zip.cs -- FOLDER ARCHIVE.zip
using System.IO.Compression;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: dotnet run packaging/zip.cs -- FOLDER ARCHIVE.zip");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
var archive = Path.GetFullPath(args[1]);
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"zip: no folder {folder}");
    return 1;
}
File.Delete(archive);
ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
return 0;
