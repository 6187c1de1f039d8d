using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>A form is counted as the framework's reader decodes it, to the character, however its body is cut into pieces.</summary>
public class FormCountTests
{
    // Escapes that make a character, that start one and are cut short, that are no UTF-8 at all, and bytes sent as they are.
    static readonly string[] Escapes =
    [
        "a", "+", "&", "=", "%", "%2", "%zz", "%25", "%41", "%C3", "%A9", "%E3", "%81", "%82", "%F0", "%9F", "%90", "%ED", "%A0",
        "%80", "%00", "%C0", "%AF", "%F4", "%8F", "%BF", "%FF", "%e6%b0%b4", "%C3%A9", "%F0%9F%90%9F",
    ];

    static readonly byte[][] RawBytes = [[0x80], [0xBF], [0xC3], [0xA9], [0xE3, 0x81], [0xF0, 0x9F], [0xFF], "水"u8.ToArray()];

    [Theory]
    [InlineData("utf-8")]
    [InlineData("us-ascii")]
    public async Task TheCountIsTheFrameworksOwn(string charset)
    {
        var encoding = Encoding.GetEncoding(charset);
        var dice = new Random(7);
        for (var round = 0; round < 3000; round++)
        {
            List<byte> body = [];
            for (var piece = dice.Next(1, 24); piece > 0; piece--)
                body.AddRange(dice.Next(4) == 0 ? RawBytes[dice.Next(RawBytes.Length)] : Encoding.ASCII.GetBytes(Escapes[dice.Next(Escapes.Length)]));
            var bytes = body.ToArray();

            var counter = new FormCharCount(encoding);
            for (var at = 0; at < bytes.Length;)
            {
                var length = Math.Min(dice.Next(1, 6), bytes.Length - at);
                counter.Add(bytes.AsSpan(at, length));
                at += length;
            }
            counter.Finish();

            var shown = Convert.ToHexString(bytes);
            try
            {
                var form = await new FormPipeReader(PipeReader.Create(new MemoryStream(bytes)), encoding).ReadFormAsync();
                Assert.False(counter.HoldsNul, shown);
                var chars = form.Sum(pair => pair.Value.Sum(value => pair.Key.Length + value!.Length)); // As the scripts count.
                Assert.True(chars == counter.Chars, $"{shown}: {chars} counted as {counter.Chars}");
            }
            catch (InvalidDataException)
            {
                Assert.True(counter.HoldsNul, shown);
            }
        }
    }
}
