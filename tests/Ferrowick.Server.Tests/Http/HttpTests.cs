/*
 * Runs calls against a live test server and checks the status, the body and what reaches the log.
 * Most tests go through PostJson, while SendRaw writes bytes straight to a TCP connection, so that
 * a test can send a call that stops anywhere. The log tests move Clock.Now by hand and read
 * Log.Lines, so the order of their steps and their clearing of the lines decide the counts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ferrowick.Server.Http;
using Ferrowick.Server.Tests.Support;
using Newtonsoft.Json;
using S;
using VarnokLib.ServerShared;

namespace Ferrowick.Server.Tests.Http;

public class HttpTests : ServerTest
{
    [Theory]
    [InlineData(1024 * 1024, false, HttpStatusCode.OK)]
    [InlineData(1024 * 1024, true, HttpStatusCode.OK)]
    [InlineData(1024 * 1024 + 1, false, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(8 * 1024 * 1024, true, HttpStatusCode.RequestEntityTooLarge)]
    public async Task ABodyMayHoldOneMebibyte(int length, bool isChunked, HttpStatusCode expected)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.ApiAddress + "/SyncTime")
        {
            Content = new ByteArrayContent(new byte[length]),
            Headers = { TransferEncodingChunked = isChunked },
        };
        // A chunked request carries no Content-Length, so the server can only find the limit
        // passed while it reads. 1,048,576 bytes pass and 1,048,577 do not.
        using var response = await Caller.Http.SendAsync(request);
        Assert.Equal(expected, response.StatusCode);
    }

    /// <summary>
    /// A null list of messages is accepted as nothing to log, but a null inside the list is
    /// refused. The long Count and 1e999 are well-formed JSON whose values overflow the number
    /// types.
    /// </summary>
    [Theory]
    [InlineData("/elsewhere", "{}", HttpStatusCode.NotFound)]
    [InlineData("/getLeaderboardTop", "", HttpStatusCode.BadRequest)]
    [InlineData("/getLeaderboardTop", """{"Count":99999999999999999999999}""", HttpStatusCode.BadRequest)]
    [InlineData("/WriteLog.ashx", """{"Messages":[null]}""", HttpStatusCode.BadRequest)]
    [InlineData("/WriteLog.ashx", """{"Messages":[{"Time":1e999,"PlayerId":"?"}]}""", HttpStatusCode.BadRequest)]
    [InlineData("/WriteLog.ashx", """{"Messages":null}""", HttpStatusCode.OK)]
    [InlineData("/CountLogError.ashx", "[[[", HttpStatusCode.BadRequest)]
    public async Task NonsenseGetsAStatusAndNoBody(string path, string json, HttpStatusCode expected) =>
        Assert.Equal((expected, ""), await PostJson(path, json));

    [Fact]
    public async Task ACallThatIsCutOffOrStallsChangesNothingAndHoldsNobodyUp()
    {
        var ada = await SignIn("ada");
        // Read before Play below, which changes ada's own copy of the state.
        var stored = ada.Logic.SerializedState;
        var body = MessageCoder.AddSignature(ada.BatchEnvelope([ada.Play(new MainModule_StartQuiz())]));
        // The length announced is that of the whole body, so a call cut anywhere in the body
        // leaves the server waiting for the rest.
        var head = Encoding.ASCII.GetBytes($"POST /api/x HTTP/1.1\r\nHost: x\r\nContent-Length: {body.Length}\r\n\r\n");
        byte[] call = [.. head, .. body];

        // Lacks only its last byte and stays open until the test ends, so the Init below must be
        // answered beside it.
        using var stalled = await SendRaw(call[..^1]);
        // Cuts at 0, 7, 14 and so on, through head and body alike, each connection being closed at
        // once.
        for (var length = 0; length < call.Length; length += 7)
            (await SendRaw(call[..length])).Dispose();
        (await SendRaw(body)).Dispose();

        Assert.Equal(stored, (await ada.Init()).Data);
    }

    [Fact]
    public async Task ThePublicTopListNeedsNoSignature()
    {
        var ada = await SignIn("ada");
        await ada.Register(20, "Ада");
        await (await SignIn("bob")).Register(10, "Bob");

        var (_, json) = await PostJson("/getLeaderboardTop", """{"LeaderboardName":"mainLeaderboard","Count":1}""");

        var row = Assert.Single(JsonConvert.DeserializeObject<List<LeaderboardRecord>>(json)!);
        // Ranks start at 0, and with a Count of 1 only the higher of the two scores is listed.
        Assert.Equal((0, "Ада", 20), (row.Rank, row.Name, row.Score));
        Assert.Equal(ada.PlayerId, row.UserId);
    }

    [Fact]
    public async Task WhatClientsReportIsLoggedOneLineEach()
    {
        await PostJson("/WriteLog.ashx", """{"Messages":[{"Tag":"SaveSystem","Type":2,"Message":"7 a\nb {0}"}]}""");
        await PostJson("/CountLogError.ashx", """{"Game":"Ferrowick","Errors":["red\u001b[31m"]}""");

        // The line break and the escape character each come out as a space, so a report can
        // neither start a second line nor colour a terminal. The braces stay as they were sent.
        Assert.Collection(
            Log.Lines,
            line => Assert.EndsWith("Error [SaveSystem] 7 a b {0}", line),
            line => Assert.EndsWith("Ferrowick Error red [31m", line));
    }

    [Fact]
    public async Task NoMinuteWhereverItStartsHoldsMoreLinesThatCallersCauseThanTheLimitAndTheLogCountsTheRest()
    {
        const int PerPost = LogEndpoints.MaxLinesPerPost;
        // The sums below hold only while MaxLines is a multiple of PerPost, since this division
        // drops a remainder.
        var posts = CallerLog.MaxLines / PerPost;

        // The last second of the clock's minute, so that a limit by the clock's minutes would let as many more through.
        Clock.Now = Clock.Now.AddSeconds(59 - Clock.Now.Second);
        // Makes one post more than fills the limit. Each post has one message too many, so the
        // first ones leave out one line each and the last leaves out all of its PerPost + 1.
        for (var post = 0; post <= posts; post++)
            await PostLines(PerPost + 1, new string('x', 5000));
        Assert.Equal(CallerLog.MaxLines, Log.Lines.Count);
        Assert.All(Log.Lines, line => Assert.Equal(CallerLog.MaxLineLength, line.Length));

        Clock.Now = Clock.Now.AddSeconds(1);
        await PostErrors(1);
        await Caller.Http.PostAsync(Server.ApiAddress + "/x", new ByteArrayContent(new byte[40]));
        // One tick before a whole window has passed since the first lines, counting the second
        // added above. The error below must still be left out.
        Clock.Now = Clock.Now + CallerLog.Window - TimeSpan.FromSeconds(1) - TimeSpan.FromTicks(1);
        await PostErrors(1);
        Assert.Equal(CallerLog.MaxLines, Log.Lines.Count);

        Log.Lines.Clear();
        Clock.Now = Clock.Now.AddTicks(1);
        await PostErrors(PerPost);
        // One line from each post that filled the log, PerPost + 1 from the post after them, and
        // one each from the two single errors and the call to /x: posts + (PerPost + 1) + 3.
        var leftOut = posts + PerPost + 4;
        Assert.Equal($"Left out {leftOut} lines that callers caused beyond the log's limits", Log.Lines.First());
        Assert.Equal(PerPost + 1, Log.Lines.Count);

        // The count takes a place of its own, and is written once a window at most.
        Log.Lines.Clear();
        Clock.Now = Clock.Now.AddSeconds(30);
        // One post yields PerPost lines however many errors it holds, and the rest are left out
        // without a new count line.
        await PostErrors(CallerLog.MaxLines);
        Assert.Equal(PerPost, Log.Lines.Count);
        Assert.DoesNotContain(Log.Lines, line => line.StartsWith("Left out", StringComparison.Ordinal));

        Task PostLines(int count, string message) => PostJson(
            "/WriteLog.ashx",
            JsonConvert.SerializeObject(new { Messages = Enumerable.Repeat(new { Message = message }, count) }));

        Task PostErrors(int count) => PostJson(
            "/CountLogError.ashx",
            JsonConvert.SerializeObject(new { Game = "Ferrowick", Errors = Enumerable.Repeat("red", count) }));
    }

    /// <summary>
    /// Hands back the status with the body, and an error status does not throw, so tests can
    /// compare refusals directly.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Body)> PostJson(string path, string json)
    {
        using var response = await Caller.Http.PostAsync(Server.Address + path, new StringContent(json));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Does not wait for an answer. The caller owns the connection and decides by disposing it when
    /// the server sees it close.
    /// </summary>
    private async Task<TcpClient> SendRaw(byte[] bytes)
    {
        var connection = new TcpClient();
        await connection.ConnectAsync(IPAddress.Loopback, new Uri(Server.Address).Port);
        await connection.GetStream().WriteAsync(bytes);
        return connection;
    }
}
