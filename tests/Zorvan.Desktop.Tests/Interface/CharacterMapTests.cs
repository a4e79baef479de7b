using Zorvan.Desktop.Interface.Fonts;

namespace Zorvan.Desktop.Tests.Interface;

public class CharacterMapTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Fact]
    public void A_real_face_covers_latin_cyrillic_and_arabic_but_not_chinese()
    {
        if (!File.Exists(DejaVu))
            return; // fonts-dejavu-core is not installed
        var map = CharacterMap.Read(File.ReadAllBytes(DejaVu));
        Assert.All("Aéß€Жяب0", c => Assert.True(map.Has(c), $"U+{(int)c:X4}"));
        Assert.False(map.Has('你'));
        Assert.False(map.Has(0x1F680)); // an emoji the face lacks
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0xFF, 0xFF })]
    public void A_cut_off_or_foreign_file_has_an_empty_map(byte[] file)
    {
        var map = CharacterMap.Read(file);
        Assert.False(map.Has('A'));
    }
}
