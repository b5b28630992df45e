/*
 * Checks how a document number becomes the file name of a brokerage picture, and how folder and
 * name become its address.
 */
namespace Orvanta.Tests.Media.Pictures;

public sealed class BrokeragePictureNameTests
{
    /// <summary>
    /// The marks go in by position, after 2, 5, 8 and 12 characters, whatever those characters are.
    /// In the punctuated case the groups are "12", ".34", "5.6", "78/0" and the rest.
    /// </summary>
    [Theory]
    [InlineData("12345678000190", "12.345.678_0001-90")]
    [InlineData("11222333000181", "11.222.333_0001-81")]
    [InlineData("123456789012", "12.345.678_9012-")] // the shortest that takes the four marks
    [InlineData("12.345.678/0001-90", "12..34.5.6_78/0-001-90")] // punctuation is not cleaned first
    [InlineData("12345678901", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_name_puts_the_marks_in_place_and_needs_twelve_characters(string? document, string? name) =>
        Assert.Equal(name, BrokeragePictureName.For(document));

    /// <summary>
    /// A slash ending the folder is not doubled, and one inside the name becomes %2F, so the name
    /// stays a single path segment.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/corretoras", "12.345.678_0001-90", "https://cdn.test/corretoras/12.345.678_0001-90.png")]
    [InlineData("https://cdn.test/corretoras/", "12.345.678_0001-90", "https://cdn.test/corretoras/12.345.678_0001-90.png")]
    [InlineData("https://cdn.test/c", "12..34.5.6_78/0-001-90", "https://cdn.test/c/12..34.5.6_78%2F0-001-90.png")]
    [InlineData("https://cdn.test/c", "12.3 4?x#y", "https://cdn.test/c/12.3%204%3Fx%23y.png")]
    public void The_address_escapes_the_name(string folder, string name, string address) =>
        Assert.Equal(address, BrokeragePictureName.Address(folder, name));
}
