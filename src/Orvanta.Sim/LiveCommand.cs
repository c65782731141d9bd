using Orvanta.Cli;
using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// One life in a data folder that outlives the run, as the game keeps it: start-up loads the save
/// there (or starts a new life), the bot plays day by day with every day-start save on disk before
/// the day runs, and "day N" is printed after each day. With --report it only loads and prints the
/// life it found, so a harness can kill a run at any moment and check what the next start sees.
/// </summary>
public sealed class LiveCommand : ISimCommand
{

    internal static readonly Dictionary<string, string> Needs = new()
    {
        ["--data-dir"] = "a folder",
        ["--content"] = "a folder",
        ["--seed"] = "a whole number",
        ["--days"] = "a whole number above 0",
        ["--report"] = "",
    };

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? data = null;
        var content = SimSession.DefaultContent;
        var seed = new FreshRandomSource().Next(0, int.MaxValue);
        var days = int.MaxValue;
        var report = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data-dir" when i + 1 < args.Length:
                    data = args[++i];
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                case "--days" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out days) && days > 0:
                    i++;
                    break;
                case "--report":
                    report = true;
                    break;
                default:
                    return CliRunner.Refuse(Program.Name, ArgError.Describe(args, i, Needs), stderr, "live");
            }
        }

        if (data is null)
        {
            return CliRunner.Refuse(Program.Name, "--data-dir is needed", stderr, "live");
        }

        if (ArgError.FolderProblem("--data-dir", data) is { } problem)
        {
            return CliRunner.Refuse(Program.Name, problem, stderr, "live");
        }

        var log = new ListLogSink();
        try
        {
            SimServices.Install(content, data, seed, log);
            var window = new HeadlessEventWindow();
            GIC.G<ClientFun>().EventWindow = window;
            Manage.GI().init();
            var sd = SaveData.GI()!;
            var notice = SaveData.LastLoadNotice;
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"life {sd.m_oPlayer.getN()} day {sd.m_oTimeD.getTimeSum()} date {sd.m_oTimeD.ToDataS()} from-file {sd.LoadedFromFile} playable {MaTime.GI().CheckTimeOrEnd()}"));
            if (notice is not null)
                stdout.WriteLine($"notice kept {notice.KeptAs} backup-used {notice.BackupUsed} reason {notice.Reason}");
            foreach (var line in log.Lines.Where(l => l.Text.StartsWith("LoadSD repaired", StringComparison.Ordinal)))
                stdout.WriteLine("repaired " + line.Text);
            stdout.Flush();
            return report ? 0 : Play(window, days, stdout);
        }
        catch (Exception e) when (e is TableLoadException or MissingTextException)
        {
            stderr.WriteLine($"{Program.Name}: {e.Message}");
            return 1;
        }
        finally
        {
            GIC.G<ClientFun>().EventWindow = null;
            CoreServices.ResetAll();
        }
    }

    private static int Play(HeadlessEventWindow window, int days, TextWriter stdout)
    {
        var bot = new LifeBot(window, new MixerPersona());
        var loop = MaTime.GI();
        for (var d = 0; d < days; d++)
        {
            bot.AnswerEvents();
            if (!loop.CheckTimeOrEnd())
            {
                stdout.WriteLine("life ended");
                return 0;
            }

            bot.ManageActions();
            loop.NextDays(1, null, null);
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"day {loop.getTimeSum()}"));
            stdout.Flush();
        }

        return 0;
    }
}
