/*
 * Drives the engine's links to the outside world: input, logging, opening addresses and downloads.
 * Input tests send raw events and look at the static Input state frame by frame, so each Step
 * between assertions is part of what is tested. Download tests run against a local WebStub and
 * pump the engine until the background request is done.
 */
using Tarv.Testing.Net;

namespace Tarv.Engine.Tests.Hosting;

public sealed class HostTests : EngineTest
{
    [Fact]
    public void A_click_within_one_slow_frame_is_seen_as_a_press_and_then_a_release()
    {
        // The release and the move before it are held back for the next frame, so the first frame
        // still shows the pointer at (1, 1), where the press took place.
        Engine.Send(InputEvent.MouseDown(new(1, 1)), InputEvent.MouseMove(new(9, 9)), InputEvent.MouseUp(new(9, 9)));
        Assert.Equal((true, false, new Vector2(1, 1)), (Input.MousePressed, Input.MouseReleased, Input.MousePosition));
        Engine.Step();
        Assert.Equal((false, true, new Vector2(9, 9)), (Input.MousePressed, Input.MouseReleased, Input.MousePosition));
    }

    [Fact]
    public void A_repeating_key_is_pressed_only_once()
    {
        Engine.Send(InputEvent.KeyDown(Key.Escape));
        Assert.True(Input.WasPressed(Key.Escape));
        // No key-up comes between the two events, so the second counts as a repeat: the key stays
        // held without a new press.
        Engine.Send(InputEvent.KeyDown(Key.Escape));
        Assert.True(Input.IsHeld(Key.Escape) && !Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_finger_is_listed_from_its_touch_to_the_frame_of_its_lifting()
    {
        Engine.Send(InputEvent.Touch(3, TouchPhase.Began, new(1, 1)), InputEvent.Touch(3, TouchPhase.Ended, new(4, 1)));
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        Engine.Step();
        // The last value is the movement since the previous frame: (4, 1) less (1, 1) is (3, 0).
        Assert.Equal(new(3, TouchPhase.Ended, new(4, 1), new(3, 0)), Assert.Single(Input.Touches));
        Engine.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void A_message_from_another_thread_is_heard_in_the_next_frame()
    {
        var thread = new Thread(() => EngineLog.Warning("from afar"));
        thread.Start();
        // Joining first makes sure the warning has been sent, so an empty log means that it waits
        // for the next frame.
        thread.Join();
        Assert.Empty(Engine.Log);
        Engine.Step();
        Assert.Equal("from afar", Assert.Single(Engine.Log).Message);
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        foreach (var url in new[] { "https://example.org/", "/bin/sh", "file:///etc/passwd", "mailto:a@example.org" })
            Device.OpenUrl(url);
        Assert.Equal(["https", "mailto"], Engine.Backend.OpenedUrls.Select(url => url.Scheme));
    }

    [Theory]
    [InlineData("200 OK", 200, null)]
    [InlineData("429 Too Many Requests", 429, "HTTP 429 Too Many Requests")]
    [InlineData(WebStub.Silence, 0, "Request timed out")]
    public void A_web_request_reports_its_answer(string status, int code, string? error)
    {
        using var site = new WebStub("hi"u8.ToArray(), status);
        // Only the silent site gets a short timeout; the others have a minute, so that a busy
        // machine does not fail them. An HTTP error keeps its two-byte body, while a timeout
        // leaves code 0 and no body.
        var request = Download.Get(site.Url + "ping", timeoutSeconds: status == WebStub.Silence ? 0.05f : 60);
        Engine.WaitForBackground(() => request.IsDone);
        Assert.Equal((code, error, code == 0 ? 0 : 2), (request.StatusCode, request.Error, request.Body.Length));
    }

    [Theory]
    [InlineData(1000, false, null)]
    [InlineData(1001, false, "The answer is larger than 1000 bytes")]
    [InlineData(1000, true, null)]
    [InlineData(1001, true, "The answer is larger than 1000 bytes")]
    public void An_answer_is_held_only_up_to_the_size_that_the_caller_allows_once_unpacked(
        int size,
        bool isPackedForTheWay,
        string? error
    )
    {
        // Zeros pack into far fewer than 1000 bytes, so the packed 1001-byte row fails only if the
        // limit counts unpacked bytes. Exactly 1000 is allowed, and an answer over the limit
        // leaves an empty body but keeps status 200.
        var body = new byte[size];
        using var site = new WebStub(isPackedForTheWay ? WebStub.Packed(body) : body, "200 OK")
        {
            Headers = isPackedForTheWay ? "Content-Encoding: gzip\r\n" : "",
        };
        var request = Download.Get(site.Url, timeoutSeconds: 60, maxBodyBytes: 1000);
        Engine.WaitForBackground(() => request.IsDone);
        Assert.Equal((200, error, error is null ? size : 0), (request.StatusCode, request.Error, request.Body.Length));
    }
}
