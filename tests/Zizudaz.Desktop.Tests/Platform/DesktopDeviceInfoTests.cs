using System.Globalization;

namespace Zizudaz.Desktop.Tests;

public class DesktopDeviceInfoTests
{
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("ko", "Korean")]
    [InlineData("de-AT", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("", "English")]
    public void SystemLanguage_IsTheEnglishNameOfTheLanguage(string culture, string expected)
    {
        Assert.Equal(expected, DesktopDeviceInfo.LanguageName(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void UniqueIdentifier_IsMadeOnce_AndKeptInTheDataFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-id-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new DesktopDeviceInfo(folder, CultureInfo.InvariantCulture);
            var second = new DesktopDeviceInfo(folder, CultureInfo.InvariantCulture);
            Assert.Equal(32, first.UniqueIdentifier.Length);
            Assert.Equal(first.UniqueIdentifier, second.UniqueIdentifier);
            Assert.Equal("Desktop", first.Model);
            Assert.False(string.IsNullOrWhiteSpace(first.OperatingSystem));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
