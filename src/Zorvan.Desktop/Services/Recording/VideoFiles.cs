namespace Zorvan.Desktop.Services.Recording;

/// <summary>Where the videos of a profile live: the one being written, the last complete one and its thumbnail.</summary>
internal sealed class VideoFiles(string profileFolder)
{
    public string Folder { get; } = Path.Combine(profileFolder, "videos");
    public string Partial => Path.Combine(Folder, "recording.partial.mp4");
    public string Last => Path.Combine(Folder, "last.mp4");
    public string Thumbnail => Path.Combine(Folder, "last.png");
}
