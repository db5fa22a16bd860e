/*
 * Runs the built server as a separate process and judges it by its output, exit code and stored
 * data. Start launches it on OwnDirectory, a subfolder that keeps it apart from the database of
 * the fixture's server and is deleted with the fixture's folder. Tests that expect a running
 * server read its address from standard output before any Caller connects, while AssertFails
 * expects it to exit by itself.
 */
using System.Diagnostics;
using Ferrowick.Server.Tests.Support;
using S;
using Varnok.Testing;

namespace Ferrowick.Server.Tests;

public class ProgramTests : ServerTest
{
    private const string Ready = "Listening on ";

    private string OwnDirectory => Path.Combine(DataDirectory, "alone");

    [Fact]
    public async Task WhatWasAnsweredOkSurvivesTheProcessBeingKilled()
    {
        var ada = Device("ada");
        // Serial number of the last command answered OK, kept across rounds. If 7 was acknowledged
        // and the kill came after 8 was stored but before its answer, the next sign-in may show 7
        // or 8; 6 would be a lost command.
        var acknowledged = 0;
        for (var round = 0; round < 4; round++)
        {
            using var process = Start("--urls", "http://127.0.0.1:0", "--data-dir", OwnDirectory);
            try
            {
                ada.ApiAddress = (await process.StandardOutput.ReadLineAsync())!.Split(Ready)[1];
                // Also replaces Logic with the stored profile, dropping any command that the
                // device ran but the killed server never stored.
                await ada.Init();

                // The batch that was under way may have been stored without its answer arriving.
                Assert.InRange(ada.Logic.CommandSerialNumber, acknowledged, acknowledged + 1);
                await PlayOnce();
                // Left running while the kill is prepared; only the failed request ends the loop,
                // and another kind of exception fails the test.
                var playing = Assert.ThrowsAsync<HttpRequestException>(async () =>
                {
                    while (true)
                        await PlayOnce();
                });
                // Waits 0, 20, 40 and 60 ms, so that the kill lands at different points of the
                // traffic.
                await Task.Delay(20 * round);
                process.Kill();
                // Once this ends, no background call can still change Logic or acknowledged during
                // the next round.
                await playing;
            }
            finally
            {
                // Reached after failed assertions too; killing an exited process does nothing. The
                // wait keeps two processes from sharing the folder.
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        async Task PlayOnce()
        {
            (await ada.SendBatch([ada.Play(new MainModule_StartQuiz())])).AssertOk();
            acknowledged = ada.Logic.CommandSerialNumber;
        }
    }

    [Fact]
    public async Task WithDevItTakesTheCommandsOfADevelopmentBuild()
    {
        using var process = Start("--urls", "http://127.0.0.1:0", "--data-dir", OwnDirectory, "--dev");
        try
        {
            // The warning precedes the address, so the two reads must stay in this order.
            var warning = await process.StandardOutput.ReadLineAsync();
            Assert.Contains("development commands", warning);
            var ada = Device("ada");
            ada.ApiAddress = (await process.StandardOutput.ReadLineAsync())!.Split(Ready)[1];
            await ada.Init();
            (await ada.SendBatch([ada.Play(new MainModule_DebugGiveEnergy())])).AssertOk();
            Assert.Equal(ada.Logic.SerializedState, (await ada.Init()).Data);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--season-minutes", "--season-minutes", "0")]
    [InlineData("nowhere", "--urls", "nowhere")]
    public Task ABadOptionIsNamedInOneLine(string expected, params string[] options) => AssertFails(expected, options);

    /// <summary>
    /// The fixture's own server already holds this port.
    /// </summary>
    [Fact]
    public Task APortInUseIsNamedInOneLine() => AssertFails(Server.Address, "--urls", Server.Address);

    [Fact]
    public async Task AnUnreadableDatabaseIsNamedAndLeftAsItIs()
    {
        const string Garbage = "This was a database once.";
        var path = Path.Combine(Directory.CreateDirectory(OwnDirectory).FullName, "server.db");
        File.WriteAllText(path, Garbage);

        await AssertFails(path);

        Assert.Equal(Garbage, File.ReadAllText(path));
    }

    private static Process Start(params string[] options) => BuiltProgram.Start("Ferrowick.Server", options);

    private async Task AssertFails(string expected, params string[] options)
    {
        using var process = Start(["--data-dir", OwnDirectory, .. options]);
        try
        {
            // A program that starts in spite of the bad option never exits, so the wait times out
            // and the finally block kills it.
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            process.Kill();
        }

        // Empty output still splits into one empty line, which then fails the check for the
        // expected text.
        var lines = (await process.StandardError.ReadToEndAsync()).TrimEnd().Split('\n');
        Assert.Contains(expected, Assert.Single(lines));
        Assert.Equal(1, process.ExitCode);
    }
}
