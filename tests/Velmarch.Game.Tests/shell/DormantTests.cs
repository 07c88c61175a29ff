/*
 * Checks a set of separate helpers by their results: message frames, request factories, geometry,
 * logging, folders and links in text. The tests share only the fixture's setup, where Bind
 * registers GameModule. Greeting and Socket serve the message test alone, one with a Proto number
 * and one without.
 */
using Autofac;
using Quenbrook.Velmarch.Game.Framework.Dormant;
using Statics = Quenbrook.Velmarch.Game.Framework.Dormant.Statics;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class DormantTests : GameTest
{
    [Fact]
    public void Scrambled_frames_reach_their_handler_in_order_on_the_next_frame()
    {
        Host.Start(Host.Device, Host.Data, null, new(new Dictionary<string, string> { ["ScrambleKey"] = "key" }));
        new Node("Network").Add<MessageQueueHandler>();
        MessageQueueHandler.Init(typeof(Greeting).Namespace!, typeof(Greeting).Assembly);
        List<string> heard = [];
        MessageQueueHandler.SetHandler<Greeting>(greeting => heard.Add(greeting.Text));

        foreach (var text in new[] { "one", "two" })
        {
            // One header byte, to match HeaderLength, then 1 and 2 for the Proto number 0x0102,
            // then the JSON body.
            byte[] frame = [0xFF, 1, 2, .. new JsonSerialize().Serialize(new Greeting(text))];
            // Scrambling starts at index 3, past the header and the number, with the first
            // character of the key, so the opening brace becomes '{' ^ 'k'.
            Statics.SetXor(frame, 3);
            Assert.Equal('{' ^ 'k', frame[3]);
            new MyListner(new JsonDeserialize()).OnMessage(new Socket("here", HeaderLength: 1), frame);
        }

        Assert.Empty(heard);
        RunFrames();
        Assert.Equal(["one", "two"], heard);
        Assert.Equal(0, MessageQueueHandler.GetProtocolCMD(typeof(Socket)));
    }

    [Fact]
    public void The_request_factories_set_address_and_content_type()
    {
        var json = Get<Func<string, int, HttpRequest>>()("10.0.0.1", 80);
        var plain = Get<Func<string, int, TextPlainHttpRequest>>()("10.0.0.1", 81);

        Assert.Equal(("http://10.0.0.1:80", "application/json"), (json.Url, json.Header["Content-Type"]));
        Assert.Equal(("http://10.0.0.1:81", "text/plain"), (plain.Url, plain.Header["Content-Type"]));
    }

    [Fact]
    public void Geometry_works_on_the_ground_plane()
    {
        Vector3[] triangle = [new(0, 0, 0), new(4, 0, 0), new(0, 0, 4)];

        Assert.Equal((90f, 270f), (Statics.GetAngle(0, 0, 1, 0), Statics.GetAngle(0, 0, -1, 0)));
        // The height is left out and the 8 units along x are cut into 4 steps of 2, giving 3
        // points between; the end point follows unchanged, with its y of 6.
        Assert.Equal(
            [new(2, 0, 0), new(4, 0, 0), new(6, 0, 0), new Vector3(8, 6, 0)],
            Statics.GetDistancePoints(Vector3.Zero, new(8, 6, 0), 3)
        );
        Assert.True(Statics.IsInTriangle(new(1, 9, 1), triangle[0], triangle[1], triangle[2]));
        Assert.True(Statics.PolygonSAT(triangle, [new(1, 0, 1)]));
        // On x and on z the shapes overlap between 3 and 4. Only the slanted side parts them: x +
        // z is at most 4 in the triangle and at least 6 here.
        Assert.False(Statics.PolygonSAT(triangle, [new(3, 0, 3), new(5, 0, 5)]));
    }

    [Fact]
    public void The_log_goes_to_a_file_and_to_the_console()
    {
        ContentFolder.Mount(ContentFolder.Locate());
        GameLogger.Init();
        var console = LogCat.Init();
        RunFrames();

        GameLogger.Log("switched off");
        GameLogger.LogWarning("careful");
        console.Open = true;
        console.Toggle();
        RunFrames();

        // The plain Log line reaches neither place; the warning ends in two line breaks in the
        // file and one in the console.
        Assert.Equal("careful\n\n", File.ReadAllText(GameLogger.s_logFileSavePath!));
        Assert.Equal("<color=#FFFF00>careful</color>\n", console.Node.FindInChildren<Text>()?.Value);
    }

    [Fact]
    public void Emptied_folders_are_deleted_up_to_the_first_that_holds_something()
    {
        var file = $"{Host.Data.Path}/kept/a/b/file";
        FileUtility.BytesConvertToFileIfFileCurrentDirectoryNotExistThenCreateDirectoryFirst([1], file);
        FileUtility.BytesConvertToFile([2], $"{Host.Data.Path}/kept/other");

        FileUtility.DeleteFile(file);
        // Folders b and a are empty by now and go; kept still holds other, which ends the climb.
        FileUtility.IfDeletedFileCurrentDirectoryIsEmptyDeleteRecursively(file);

        Assert.Empty(Host.Data.Subfolder("kept").FolderNames());
        Assert.Equal([2], FileUtility.FileConvertToBytes($"{Host.Data.Path}/kept/other"));
    }

    [Fact]
    public void A_text_knows_which_link_is_under_a_point()
    {
        var text = new Node("Text") { Size = new(400, 40) }.Add(
            new Text { Value = "<link=a>WW</link>WW<link=b>WW</link>", FontSize = 20 }
        );

        // The answers are positions among the links, not their ids, and x counts from the middle
        // of the label, so 1 falls in the unlinked WW.
        Assert.Equal([0, null, 1], new[] { -40f, 1, 40 }.Select(x => text.LinkAt(new(x, 0))));
    }

    protected override void Bind(ContainerBuilder builder) => builder.RegisterModule<GameModule>();

    [Proto(0x0102)]
    public sealed record Greeting(string Text);

    private sealed record Socket(string Ip, int HeaderLength) : ISocket;
}
