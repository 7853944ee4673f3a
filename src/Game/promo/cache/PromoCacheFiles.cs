using System.Globalization;
using System.Text;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The files of one promotion family in the data directory: the descriptor (written whole or not at all, and set
/// aside when it no longer parses) and the pictures, named only from the family and an entry's index.
/// </summary>
public sealed class PromoCacheFiles
{
    public PromoCacheFiles(PromoFamily family, string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(family);
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        Family = family;
        DataDirectory = Path.GetFullPath(dataDirectory);
    }

    public PromoFamily Family { get; }

    public string DataDirectory { get; }

    public string DescriptorPath => Path.Combine(DataDirectory, Family.DescriptorFile);

    public bool DescriptorExists => File.Exists(DescriptorPath);

    public string PicturePath(int index) => Path.Combine(DataDirectory, Family.PictureName(index));

    public string AnimatedPath(int index) => Path.Combine(DataDirectory, PromoFamily.AnimatedName(index));

    public bool PictureExists(int index) => File.Exists(PicturePath(index));

    /// <summary>
    /// Reads the stored descriptor. One that does not read (damaged, foreign, too big) is moved aside so the next
    /// download replaces it; its version then counts as −1.
    /// </summary>
    public (CrossPromoDescriptor? Descriptor, int Version) ReadDescriptor(string? ownPackage)
    {
        if (!DescriptorExists)
        {
            return (null, -1);
        }

        try
        {
            var info = new FileInfo(DescriptorPath);
            var bytes = info.Length <= PromoDownloads.DescriptorMaxBytes ? File.ReadAllBytes(DescriptorPath) : null;
            if (bytes is not null && CrossPromoDescriptor.TryParse(bytes, ownPackage, out var descriptor, out _, out _))
            {
                return (descriptor, descriptor!.Version);
            }

            Log.Error(Family.LogPrefix + "Json parse error " + (bytes is null ? "cached descriptor too large" : "in the cached descriptor"));
            SetAside();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Family.LogPrefix}cannot read the cached descriptor ({LogText.Clip(ex.Message)})");
        }

        return (null, -1);
    }

    /// <summary>Writes the descriptor beside the old one and renames it over, so a crash leaves one whole file.</summary>
    public bool WriteDescriptor(string text) => WriteAtomically(DescriptorPath, new UTF8Encoding(false).GetBytes(text));

    public bool WritePicture(int index, byte[] bytes) => WriteAtomically(PicturePath(index), bytes);

    public bool WriteAnimated(int index, byte[] bytes) => WriteAtomically(AnimatedPath(index), bytes);

    /// <summary>Removes an entry's pictures (a failed download, or an entry the new descriptor no longer has).</summary>
    public void DeletePictures(int index)
    {
        Delete(PicturePath(index));
        Delete(AnimatedPath(index));
    }

    public void DeleteAnimated(int index) => Delete(AnimatedPath(index));

    private void SetAside()
    {
        var aside = DescriptorPath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd_HHmmss_fff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(DescriptorPath, aside, overwrite: true);
            Log.Warning($"{Family.LogPrefix}the cached descriptor did not read and is kept aside as {Path.GetFileName(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Delete(DescriptorPath);
        }
    }

    private bool WriteAtomically(string path, byte[] bytes)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(DataDirectory);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Family.LogPrefix}cannot write {Path.GetFileName(path)} ({LogText.Clip(ex.Message)})");
            Delete(temp);
            return false;
        }
    }

    private void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Family.LogPrefix}cannot delete {Path.GetFileName(path)} ({LogText.Clip(ex.Message)})");
        }
    }
}
