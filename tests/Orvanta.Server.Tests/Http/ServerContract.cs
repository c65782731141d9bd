/*
 * Drives a running server over HTTP and then looks into its store to check what was kept. A
 * derived class supplies the database through CreateDatabaseAsync. A test gets its own server from
 * StartAsync, with options changed before it starts, so saves, keys and used-up limits do not
 * carry over between tests. Requests go through the harness's upload, download and report helpers,
 * and Short trims their answers for comparison. Tests that send many saves raise the limit first,
 * or they would meet 429 instead of the answer they check.
 */
using System.Text;
using System.Text.Json;

namespace Orvanta.Server.Tests;

/// <summary>What the game relies on, run against each store (see the derived classes).</summary>
public abstract class ServerContract
{
    /// <summary>
    /// The line breaks, indentation and Chinese text are there on purpose: a store that parsed and
    /// rewrote the JSON could return an equal object but not this exact string.
    /// </summary>
    protected const string Save = "{\n  \"m_oPlayer\": {\n    \"name\": \"林青\"\n  },\n  \"day\": 12\n}";

    protected abstract Task<ITestDatabase> CreateDatabaseAsync();

    /// <summary>
    /// The harness takes over the database and disposes of it with itself, so a caller needs to
    /// dispose only of the harness.
    /// </summary>
    protected async Task<ServerHarness> StartAsync(Action<ServerOptions>? configure = null) =>
        await ServerHarness.StartAsync(await CreateDatabaseAsync(), configure, ownsDb: true);

    [SkippableFact]
    public async Task The_version_check_answers_the_settings_on_both_path_forms()
    {
        await using var h = await StartAsync(o =>
        {
            o.Version.Version = 18;
            o.Version.Title = "发现新版本";
            o.Version.Url = "https://example.org/update";
            o.Version.ListAdsE = [3, 1];
        });
        // The game's address has a doubled slash before the name, and the plain form must get the
        // same answer.
        foreach (var doubleSlash in new[] { true, false })
        {
            var (status, body, response) = await h.SendAsync(HttpMethod.Get,
                "now_v=17&fun=CheckVersion&device=android&uid=dev1&language=cn&channel=taptap", doubleSlash: doubleSlash);
            Assert.Equal(200, status);
            Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
            var root = JsonDocument.Parse(body).RootElement;
            Assert.Equal(18, root.GetProperty("version").GetInt32());
            Assert.Equal("发现新版本", root.GetProperty("title").GetString());
            Assert.Equal("https://example.org/update", root.GetProperty("url").GetString());
            Assert.Equal([3, 1], root.GetProperty("list_ads_e").EnumerateArray().Select(e => e.GetInt32()));
            Assert.Equal("Game_Orvanta", root.GetProperty("game_name").GetString());
            // These members were not configured above, so the values are the defaults, and they
            // must be present rather than left out.
            Assert.Equal(0, root.GetProperty("add_score").GetInt32());
            Assert.False(root.GetProperty("isShowPingJia").GetBoolean());
            Assert.False(root.GetProperty("updataD").GetProperty("isS").GetBoolean());
        }
        // Without networks set, the member is left out and the game keeps its own list.
        await using var plain = await StartAsync();
        var (_, plainBody, _) = await plain.SendAsync(HttpMethod.Get, "now_v=17&fun=CheckVersion&uid=dev1");
        Assert.False(JsonDocument.Parse(plainBody).RootElement.TryGetProperty("list_ads_e", out _));
    }

    [SkippableFact]
    public async Task Unknown_or_missing_fun_wrong_method_or_bad_uid_is_refused_with_a_reason()
    {
        await using var h = await StartAsync();
        // Function names are case sensitive, so checkversion is unknown. An unknown or missing fun
        // gives 400, while a known one with the wrong method gives 405. The encoded uids are
        // judged after decoding: ..%2F..%2Fetc arrives as ../../etc.
        var cases = new (HttpMethod Method, string Query, int Status, string Reason)[]
        {
            (HttpMethod.Get, "fun=DeleteAll&uid=dev1", 400, "unknown fun"),
            (HttpMethod.Post, "fun=checkversion&uid=dev1", 400, "unknown fun"),
            (HttpMethod.Get, "uid=dev1", 400, "fun is missing"),
            (HttpMethod.Get, "fun=UploadSD&uid=dev1", 405, "UploadSD needs POST"),
            (HttpMethod.Post, "fun=CheckVersion&uid=dev1", 405, "CheckVersion needs GET"),
            (HttpMethod.Post, "fun=UploadSD&uid=", 400, "uid is missing or malformed"),
            (HttpMethod.Post, "fun=UploadSD&uid=..%2F..%2Fetc", 400, "uid is missing or malformed"),
            (HttpMethod.Post, "fun=UpLoadError&uid=a%27%3B%20DROP%20TABLE%20saves", 400, "uid is missing or malformed"),
        };
        foreach (var (method, query, status, reason) in cases)
        {
            // A well-formed key goes with each request, so a refusal comes from the query and not
            // from the key.
            var (got, body, _) = await h.SendAsync(method, query, ServerHarness.Key, method == HttpMethod.Post ? "{}"u8.ToArray() : null);
            Assert.True(status == got && reason == body, $"{method} {query}: {got} \"{body}\"");
        }
    }

    [SkippableFact]
    public async Task A_save_round_trips_on_both_path_forms_and_the_first_upload_binds_the_key()
    {
        await using var h = await StartAsync();
        // No registration comes first: the key sent with a device's first accepted upload becomes
        // the one it must use from then on.
        Assert.Equal((200, "Suc"), Short(await h.UploadAsync("dev1", Save)));
        var (status, body, response) = await h.DownloadAsync("dev1", doubleSlash: false);
        Assert.Equal((200, Save), (status, body));
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);

        // The key is the device's now: another key can neither read nor overwrite it.
        Assert.Equal((403, ""), Short(await h.UploadAsync("dev1", "{\"stolen\":1}", ServerHarness.OtherKey)));
        Assert.Equal((403, ""), Short(await h.DownloadAsync("dev1", ServerHarness.OtherKey)));
        // Hex digits in either case are the same key.
        Assert.Equal((200, Save), Short(await h.DownloadAsync("dev1", ServerHarness.Key.ToUpperInvariant())));
        // Another device binds its own key.
        Assert.Equal((200, "Suc"), Short(await h.UploadAsync("dev2", "{}", ServerHarness.OtherKey, doubleSlash: false)));
        Assert.Equal((200, "{}"), Short(await h.DownloadAsync("dev2", ServerHarness.OtherKey)));
    }

    [SkippableFact]
    public async Task A_missing_wrong_or_malformed_key_gets_403_with_an_empty_body_and_changes_nothing()
    {
        // Downloads count against the save limit as well, and dev1 alone sends 18 requests here:
        // one upload, two for each of the eight keys, and a final download.
        await using var h = await StartAsync(o => o.RateLimits.SavePerMinute = 100);
        await h.UploadAsync("dev1", Save);
        // The cases are no key, an empty one, a well-formed key of another device, one of 16
        // digits, one of 32 characters ending in the non-hex letter g, the right key with a digit
        // added, the right key with its last digit replaced by a space, and one of 130 characters.
        string?[] keys =
        [
            null, "", ServerHarness.OtherKey, "0123456789abcdef", "0123456789abcdef0123456789abcdeg",
            ServerHarness.Key + "0", ServerHarness.Key[..^1] + " ", new string('a', 130),
        ];
        foreach (var key in keys)
        {
            Assert.True((403, "") == Short(await h.UploadAsync("dev1", "{\"over\":1}", key)), $"upload with key \"{key}\"");
            Assert.True((403, "") == Short(await h.DownloadAsync("dev1", key)), $"download with key \"{key}\"");
        }
        // A new device cannot be bound without a well-formed key either.
        Assert.Equal((403, ""), Short(await h.UploadAsync("dev9", Save, "short")));
        // The answer is 404 and not 403, which shows that the refused upload left no device
        // behind.
        Assert.Equal((404, ""), Short(await h.DownloadAsync("dev9")));
        Assert.Equal((200, Save), Short(await h.DownloadAsync("dev1")));
        Assert.Single(await h.Server.Store.ListSavesAsync("dev1", default));
    }

    [SkippableFact]
    public async Task When_keys_race_for_a_new_device_exactly_one_is_bound()
    {
        await using var h = await StartAsync(o => o.RateLimits.SavePerMinute = 100);
        // Each key is 32 hex digits: two for the index, 00 to 0f, then thirty sevens. All are well
        // formed, so only the race decides.
        var keys = Enumerable.Range(0, 16).Select(i => $"{i:x2}" + new string('7', 30)).ToArray();
        // Each body carries its own key. The last check can then tell that the stored save belongs
        // to the key that was bound, and not one client's key with another's save.
        var answers = await Task.WhenAll(keys.Select(k => h.UploadAsync("race", $"{{\"k\":\"{k}\"}}", k)));
        var winners = keys.Where((_, i) => answers[i].Status == 200).ToArray();
        Assert.Single(winners);
        Assert.All(answers.Where(a => a.Status != 200), a => Assert.Equal(403, a.Status));
        Assert.Equal((200, $"{{\"k\":\"{winners[0]}\"}}"), Short(await h.DownloadAsync("race", winners[0])));
    }

    [SkippableFact]
    public async Task A_save_that_is_not_a_json_object_is_refused_and_the_previous_one_still_downloads()
    {
        await using var h = await StartAsync(o => o.RateLimits.SavePerMinute = 100);
        await h.UploadAsync("dev1", Save);
        // A second value, a comment, and nesting past the parser's depth limit are refused like the rest.
        var deep = string.Concat(Enumerable.Repeat("{\"a\":", 300)) + "1" + new string('}', 300);
        // Truncated and trailing input is covered beside other JSON types: {"a": breaks off,
        // {"a":1}} has a brace too many, and null is valid JSON but no object.
        foreach (var bad in new[] { "", "not json", "[1,2]", "\"text\"", "17", "null", "{\"a\":", "{\"a\":1}}", "{\"a\":1} {}", "{/*c*/}", deep })
        {
            var (status, body, _) = await h.UploadAsync("dev1", bad);
            Assert.True(status == 400 && body == "a save must be a JSON object", $"\"{bad}\": {status} {body}");
        }
        Assert.Equal((200, Save), Short(await h.DownloadAsync("dev1")));
        // One entry in the store means that the refused bodies were not kept as versions either.
        Assert.Single(await h.Server.Store.ListSavesAsync("dev1", default));
    }

    [SkippableFact]
    public async Task An_oversize_save_or_report_gets_413_and_nothing_is_stored()
    {
        await using var h = await StartAsync(o => { o.MaxSaveBytes = 1000; o.MaxReportBytes = 2000; });
        // The wrapper adds 10 bytes, so this body has 1010 against a limit of 1000. The report
        // below has 2009 against 2000, and the accepted upload at the end has 990.
        var big = "{\"pad\":\"" + new string('x', 1000) + "\"}";
        Assert.Equal(413, (await h.UploadAsync("dev1", big)).Status);
        Assert.Equal(413, (await h.ReportAsync("dev1", "{\"sd\":\"" + new string('x', 2000) + "\"}")).Status);

        // A body without a length (chunked) is cut off at the limit too.
        using var request = new HttpRequestMessage(HttpMethod.Post, h.Address("fun=UploadSD&uid=dev1", doubleSlash: true));
        request.Headers.TryAddWithoutValidation("X-Orvanta-Key", ServerHarness.Key);
        request.Content = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(big)));
        // The memory stream's length is known, so without this flag the request would carry a
        // Content-Length and could be refused before its body was read.
        request.Headers.TransferEncodingChunked = true;
        Assert.Equal(413, (int)(await h.Http.SendAsync(request)).StatusCode);

        Assert.Empty(await h.Server.Store.ListSavesAsync("dev1", default));
        Assert.Empty(await h.Server.Store.ListReportsAsync(10, null, default));
        // Just under the limit is fine.
        Assert.Equal(200, (await h.UploadAsync("dev1", "{\"pad\":\"" + new string('x', 980) + "\"}")).Status);
    }

    [SkippableFact]
    public async Task An_upload_never_destroys_the_previous_save_and_the_last_ten_are_kept()
    {
        await using var h = await StartAsync(o => o.RateLimits.SavePerMinute = 100);
        for (var i = 1; i <= 12; i++) Assert.Equal(200, (await h.UploadAsync("dev1", $"{{\"day\":{i}}}")).Status);
        var kept = await h.Server.Store.ListSavesAsync("dev1", default);
        // Twelve uploads get versions 1 to 12 and the last ten remain, listed newest first: 12
        // down to 3.
        Assert.Equal(Enumerable.Range(3, 10).Reverse(), kept.Select(s => s.Version));
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(i => $"{{\"day\":{i}}}"), kept.Select(s => s.Body));
        Assert.Equal((200, "{\"day\":12}"), Short(await h.DownloadAsync("dev1")));
    }

    [SkippableFact]
    public async Task Uploads_of_one_device_sent_at_once_each_get_a_version_of_their_own()
    {
        // Each waits for the one before it to commit, then counts on from the version it left.
        await using var h = await StartAsync(o => o.RateLimits.SavePerMinute = 100);
        var answers = await Task.WhenAll(Enumerable.Range(1, 16).Select(i => h.UploadAsync("dev1", $"{{\"n\":{i}}}")));
        Assert.All(answers, a => Assert.Equal((200, "Suc"), (a.Status, a.Body)));
        var kept = await h.Server.Store.ListSavesAsync("dev1", default);
        // Sixteen uploads must use up versions 1 to 16, leaving 16 down to 7. Two sharing a number
        // would break this sequence.
        Assert.Equal(Enumerable.Range(7, 10).Reverse(), kept.Select(s => s.Version));
        // Which upload got which version is left to chance, so only the bodies being different is
        // checked.
        Assert.Equal(10, kept.Select(s => s.Body).Distinct().Count());
    }

    [SkippableFact]
    public async Task An_error_report_is_kept_with_its_time_device_text_trail_and_save()
    {
        await using var h = await StartAsync();
        // A second of slack on both sides allows for rounding of the stored time.
        var before = DateTimeOffset.UtcNow.AddSeconds(-1);
        var sd = "{\"day\":3}";
        // The save travels as a string that holds JSON, not as a nested object; a report with an
        // object in sd is refused below.
        var body = JsonSerializer.Serialize(new { sd, error_info = "condi:boom \nstacktrace:at X", list_r = new[] { new { msg = "BtnC_OnClick_返回" }, new { msg = "Msg_Show_金钱不足" } } });
        Assert.Equal((200, "Suc"), Short(await h.ReportAsync("dev1", body)));
        Assert.Equal((200, "Suc"), Short(await h.ReportAsync("dev2", "{\"error_info\":\"second\"}")));

        var all = await h.Server.Store.ListReportsAsync(10, null, default);
        // Reports are listed oldest first, unlike saves.
        Assert.Equal(["dev1", "dev2"], all.Select(r => r.Uid));
        var first = all[0];
        Assert.Equal("condi:boom \nstacktrace:at X", first.ErrorInfo);
        Assert.Equal(sd, first.Save);
        // The serializer escapes non-ASCII characters, so the trail is compared after parsing and
        // not as text.
        Assert.Equal(["BtnC_OnClick_返回", "Msg_Show_金钱不足"], JsonDocument.Parse(first.Trail).RootElement.EnumerateArray().Select(e => e.GetProperty("msg").GetString()));
        Assert.InRange(first.Received, before, DateTimeOffset.UtcNow.AddSeconds(1));
        // A report without sd has no save, which is null, while one without list_r has an empty
        // trail, which is "[]".
        Assert.Null(all[1].Save);
        Assert.Equal("[]", all[1].Trail);
        // A limit of one picks the newest report, although the list itself starts with the oldest.
        Assert.Equal(["dev2"], (await h.Server.Store.ListReportsAsync(1, null, default)).Select(r => r.Uid));
        Assert.Equal(["dev1"], (await h.Server.Store.ListReportsAsync(10, "dev1", default)).Select(r => r.Uid));

        // Beside text that is no JSON and an array, these give each of the three members a value
        // of the wrong type.
        foreach (var bad in new[] { "oops", "[]", "{\"sd\":{}}", "{\"error_info\":3}", "{\"list_r\":\"x\"}" })
            Assert.Equal(400, (await h.ReportAsync("dev1", bad)).Status);
        Assert.Equal(2, (await h.Server.Store.ListReportsAsync(10, null, default)).Count);
    }

    [SkippableFact]
    public async Task A_burst_past_the_limit_gets_429_with_retry_after()
    {
        await using var h = await StartAsync(o =>
        {
            o.RateLimits.SavePerMinute = 3;
            o.RateLimits.ReportPerMinute = 2;
            o.RateLimits.CheckPerMinute = 5;
        });
        for (var i = 0; i < 3; i++) Assert.Equal(200, (await h.UploadAsync("dev1", Save)).Status);
        // The three uploads used up the allowance, so the download is the fourth request and is
        // refused: both directions share one limit.
        var (status, _, response) = await h.DownloadAsync("dev1");
        Assert.Equal(429, status);
        Assert.InRange(int.Parse(response.Headers.GetValues("Retry-After").Single()), 1, 60);
        // A missing Content-Length counts as zero here, since either form means an empty body.
        Assert.Equal(0, response.Content.Headers.ContentLength ?? 0);
        // Another device has its own share, as long as the address has room.
        Assert.Equal(200, (await h.UploadAsync("dev2", Save, ServerHarness.OtherKey)).Status);

        // Reports are counted apart from saves, so dev1 can still send two although its save
        // allowance is gone.
        for (var i = 0; i < 2; i++) Assert.Equal(200, (await h.ReportAsync("dev1", "{}")).Status);
        Assert.Equal(429, (await h.ReportAsync("dev1", "{}")).Status);

        var checks = new List<int>();
        for (var i = 0; i < 6; i++) checks.Add((await h.SendAsync(HttpMethod.Get, "fun=CheckVersion&uid=dev1")).Status);
        Assert.Equal([200, 200, 200, 200, 200, 429], checks);
        // The bare endpoint is not limited.
        Assert.Equal(System.Net.HttpStatusCode.OK, (await h.Http.GetAsync(new Uri(h.Server.BaseAddress, "/health"))).StatusCode);
    }

    /// <summary>Every spelling the router serves shares the one limit of the route it matched.</summary>
    [SkippableTheory]
    [InlineData("/game_orvanta")]
    [InlineData("/GAME_ORVANTA")]
    [InlineData("//Game_Orvanta/")]
    [InlineData("/Game_orvanta/")]
    public async Task Other_spellings_of_the_address_count_against_the_same_limit(string path)
    {
        await using var h = await StartAsync(o => o.RateLimits.ReportPerMinute = 2);
        var b = h.Server.BaseAddress;
        var statuses = new List<int>();
        // One request uses the usual spelling and two use the other. If each spelling had its own
        // count, all three would pass.
        foreach (var where in new[] { "/Game_Orvanta", path, path })
        {
            using var content = new StringContent("{}");
            // The address is put together as text because resolving "//Game_Orvanta/" against a
            // base address would take Game_Orvanta as the host name.
            statuses.Add((int)(await h.Http.PostAsync(new Uri($"{b.Scheme}://{b.Authority}{where}?fun=UpLoadError&uid=dev1"), content)).StatusCode);
        }

        Assert.Equal([200, 200, 429], statuses);
        Assert.Equal(2, (await h.Server.Store.ReportUsageAsync(default)).Count);
    }

    /// <summary>A flood of reports keeps each device's newest and the total under its bound, the oldest going first.</summary>
    [SkippableTheory]
    [InlineData(3, 1_000_000, new[] { "a3", "a4", "a5", "b1", "b2" })]
    [InlineData(100, 2500, new[] { "a5", "b2" })]
    [InlineData(1, 1_000_000, new[] { "a5", "b2" })]
    public async Task Reports_are_bounded_per_device_and_in_total_the_oldest_pruned_first(int perDevice, long total, string[] kept)
    {
        await using var h = await StartAsync(o =>
        {
            o.RateLimits.ReportPerMinute = 100;
            o.Reports.PerDevice = perDevice;
            o.Reports.TotalBytes = total;
        });
        // The padding makes a report's error text 1002 characters. A total of 2500 therefore has
        // room for two reports but not three, and the two newest are b2 and a5.
        var pad = new string('x', 1000);
        foreach (var (uid, n) in new[] { ("a", 1), ("a", 2), ("b", 1), ("a", 3), ("a", 4), ("b", 2), ("a", 5) })
            Assert.Equal(200, (await h.ReportAsync("dev" + uid, JsonSerializer.Serialize(new { error_info = uid + n + pad }))).Status);

        var reports = await h.Server.Store.ListReportsAsync(100, null, default);
        // The first two characters, such as a5, identify a report. Both sides are sorted, so this
        // checks which reports remain and not their order.
        Assert.Equal(kept.Order(), reports.Select(r => r.ErrorInfo[..2]).Order());
        var usage = await h.Server.Store.ReportUsageAsync(default);
        Assert.Equal(kept.Length, usage.Count);
        Assert.InRange(usage.Bytes, 1, total);
        // The usage must agree with the sum over the listed reports, so a count that was not
        // lowered on pruning would show here.
        Assert.Equal(reports.Sum(r => r.Bytes), usage.Bytes);
    }

    /// <summary>
    /// Apart from the bytes inside the string value, each body has the form of a JSON object with
    /// one member, so it is the encoding that gets it refused.
    /// </summary>
    [SkippableTheory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xFF, (byte)'"', (byte)'}' })]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xC3, (byte)'"', (byte)'}' })]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xED, 0xA0, 0x80, (byte)'"', (byte)'}' })]
    public async Task A_save_or_report_that_is_not_valid_utf8_is_refused_and_the_previous_save_kept(byte[] body)
    {
        await using var h = await StartAsync(o => o.RateLimits.SavePerMinute = 100);
        await h.UploadAsync("dev1", Save);
        // The pattern drops the response from the answer, leaving status and body to compare as a
        // pair.
        Assert.Equal((400, "a save must be UTF-8 text"), (await h.SendAsync(HttpMethod.Post, "fun=UploadSD&uid=dev1", ServerHarness.Key, body)) is var (st, b, _) ? (st, b) : default);
        // The report is sent without a key, so its 400 is about the body: reports do not need one.
        Assert.Equal(400, (await h.SendAsync(HttpMethod.Post, "fun=UpLoadError&uid=dev1", null, body, doubleSlash: false)).Status);
        Assert.Equal((200, Save), Short(await h.DownloadAsync("dev1")));
        Assert.Single(await h.Server.Store.ListSavesAsync("dev1", default));
        Assert.Equal(0, (await h.Server.Store.ReportUsageAsync(default)).Count);
    }

    [SkippableFact]
    public async Task Health_says_the_process_is_live_and_ready_once_the_database_answers()
    {
        await using var h = await StartAsync();
        foreach (var path in new[] { "/health", "/health/live", "/health/ready" })
        {
            using var answer = await h.Http.GetAsync(new Uri(h.Server.BaseAddress, path));
            Assert.Equal((System.Net.HttpStatusCode.OK, "{\"status\":\"ok\"}"), (answer.StatusCode, await answer.Content.ReadAsStringAsync()));
        }
    }

    // Behind a proxy every request comes from the proxy's address: only a trusted proxy's
    // X-Forwarded-For separates the clients, and anyone else's header is ignored.
    [SkippableTheory]
    [InlineData(true, new[] { 200, 200, 429, 200 })]
    [InlineData(false, new[] { 200, 200, 429, 429 })]
    public async Task Limits_count_per_forwarded_client_only_behind_a_trusted_proxy(bool trusted, int[] expected)
    {
        await using var h = await StartAsync(o =>
        {
            o.RateLimits.CheckPerMinute = 2;
            // The test client connects from a loopback address, so trusting this network makes the
            // server believe its header.
            if (trusted) o.TrustedProxies = [System.Net.IPNetwork.Parse("127.0.0.0/8")];
        });
        var statuses = new List<int>();
        // Three requests name one client and the fourth another, against a limit of two. With a
        // trusted proxy the fourth has its own allowance and passes; otherwise all four count for
        // the connecting address and the last two are refused.
        foreach (var client in new[] { "203.0.113.1", "203.0.113.1", "203.0.113.1", "203.0.113.2" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, h.Address("fun=CheckVersion&uid=dev1", doubleSlash: true));
            request.Headers.Add("X-Forwarded-For", client);
            using var answer = await h.Http.SendAsync(request);
            statuses.Add((int)answer.StatusCode);
        }
        Assert.Equal(expected, statuses);
    }

    [SkippableFact]
    public async Task The_log_names_requests_but_never_a_body_or_a_key()
    {
        // The limits are small so that the requests below reach refusals as well as successes: a
        // wrong key, a body that is not JSON, one over 2000 bytes, and six save requests against
        // an allowance of four.
        await using var h = await StartAsync(o => { o.MaxSaveBytes = 2000; o.RateLimits.SavePerMinute = 4; });
        const string marker = "SECRET-BODY-MARKER";
        await h.UploadAsync("dev1", $"{{\"m\":\"{marker}\"}}");
        await h.UploadAsync("dev1", $"{{\"m\":\"{marker}\"}}", ServerHarness.OtherKey);
        await h.UploadAsync("dev1", $"not json {marker}");
        await h.UploadAsync("dev1", $"{{\"m\":\"{marker}{new string('x', 2000)}\"}}");
        await h.DownloadAsync("dev1");
        await h.DownloadAsync("dev1");
        await h.ReportAsync("dev1", $"{{\"error_info\":\"{marker}\",\"sd\":\"{marker}\"}}");
        await h.ReportAsync("dev1", $"bad {marker}");

        var log = string.Join("\n", h.Log);
        // These two checks show that the log was filled; without them an empty log would pass the
        // ones that follow.
        Assert.Contains("UploadSD uid=dev1 stored version 1", log);
        Assert.Contains("UploadSD uid=dev1 refused", log);
        Assert.DoesNotContain(marker, log);
        // Hex digits in either case are the same key, so a key logged in capitals must be found
        // too.
        Assert.DoesNotContain(ServerHarness.Key, log, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(ServerHarness.OtherKey, log, StringComparison.OrdinalIgnoreCase);
    }

    [SkippableFact]
    public async Task Two_servers_on_one_database_serve_the_same_saves()
    {
        var db = await CreateDatabaseAsync();
        // Only the first server owns the database. The servers are disposed of in reverse order,
        // so the second has stopped before the first removes what they share.
        await using var first = await ServerHarness.StartAsync(db, ownsDb: true);
        await using var second = await ServerHarness.StartAsync(db);
        Assert.Equal(200, (await first.UploadAsync("dev1", Save)).Status);
        Assert.Equal((200, Save), Short(await second.DownloadAsync("dev1")));
        // The key was bound through the first server, and the second must already enforce it.
        Assert.Equal(403, (await second.UploadAsync("dev1", Save, ServerHarness.OtherKey)).Status);
        Assert.Equal(200, (await second.UploadAsync("dev1", "{\"day\":13}")).Status);
        // The first server served the older save's upload itself, so it must look at the database
        // again and not answer from memory.
        Assert.Equal((200, "{\"day\":13}"), Short(await first.DownloadAsync("dev1")));
    }

    /// <summary>
    /// Leaves out the response object, which has no useful equality, so that one assertion can
    /// compare status and body and show both when it fails.
    /// </summary>
    private static (int, string) Short((int Status, string Body, HttpResponseMessage Response) answer) => (answer.Status, answer.Body);
}
