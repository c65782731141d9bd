/*
 * Starts the game on data that has been spoiled on purpose and checks what the player gets. One
 * test breaks a table and expects an error page in place of the main screen; the other cuts a save
 * short and expects the life to continue from its backup. Each works in its own temporary folder
 * and replaces the process-wide services, so both must reset those services and delete the folder
 * at the end, even after a failed assertion.
 */
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

[Collection(FlowCollection.Name)]
public class StartUpTests
{
    [Fact]
    public void A_broken_table_stops_start_up_on_a_page_that_names_the_file_and_offers_to_quit()
    {
        CoreServices.ResetAll();
        var root = Path.Combine(Path.GetTempPath(), "orvanta-broken-" + Guid.NewGuid().ToString("N"));
        try
        {
            var content = Path.Combine(root, "content");
            var general = Path.Combine(content, "General");
            Directory.CreateDirectory(general);
            // The real tables are copied first, so the one overwritten next is the only broken
            // one.
            foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "General")))
                File.Copy(f, Path.Combine(general, Path.GetFileName(f)));
            // This is well-formed JSON with a word as its idx, so the failure has to come from
            // reading the value and not from the syntax.
            File.WriteAllText(Path.Combine(general, "config_exp.json"), "{ \"data\": { \"0\": { \"idx\": \"zero\" } } }");
            CoreServices.Assets = new DirectoryAssetReader(content);
            CoreServices.Data = new DirectoryDataFolder(Path.Combine(root, "data"));
            CoreServices.Store = new FileIntStore(Path.Combine(root, "settings.json"));
            CoreServices.Log = new ListLogSink();

            var scene = Scene.CreateRunning("game");
            MainSceneBuilder.Build(scene);
            scene.Tick();

            var page = scene.Root.FindDeep("StartError");
            Assert.NotNull(page);
            Assert.Contains("config_exp.json", page.Find("Problem")!.GetComponent<Label>()!.Text);
            Assert.NotNull(page.Find("Btn_Quit")!.GetComponent<BtnC>());
            // Start-up must stop at the page: no main screen may be built on half-read tables.
            Assert.Null(scene.Root.FindDeep("MainUI"));
        }
        finally
        {
            // Pending saves are flushed while their folder and services still exist; deleting
            // first could let a late write fail or recreate files.
            SaveData.FlushSaves();
            CoreServices.ResetAll();
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_life_goes_on_from_its_backup_without_creation()
    {
        var root = Path.Combine(Path.GetTempPath(), "orvanta-damaged-" + Guid.NewGuid().ToString("N"));
        // Acts as a restart of the game: the services are reset and installed again over the same
        // data folder, so what survives has to come from disk.
        void Install()
        {
            CoreServices.ResetAll();
            ShippedServices.Install(Path.Combine(root, "data"), 5, new ListLogSink());
        }

        try
        {
            Install();
            Manage.GI().init();
            var name = SaveData.GI()!.m_oPlayer.getN();
            // Two saves, so the first one stands as the backup.
            SaveData.Save(null, null, false);
            SaveData.Save(null, null, false);
            // The writes must be finished before the file is damaged, or a late one would repair
            // it and the test would prove nothing.
            SaveData.FlushSaves();
            var path = SaveData.getSavePath(null);
            File.WriteAllText(path, "{ \"m_oPlayer\": ");

            Install();
            var scene = Scene.CreateRunning("game");
            MainSceneBuilder.Build(scene);
            // Five frames at 60 a second, enough for start-up to show creation if it wrongly took
            // the save for missing.
            for (var i = 0; i < 5; i++)
            {
                scene.Clock.Advance(1f / 60f);
                scene.Tick();
            }

            Assert.Equal(name, SaveData.GI()!.m_oPlayer.getN());
            Assert.Null(scene.Root.FindDeep("CharacterWin"));
            // Exactly one damaged copy is set aside beside the save, so the player's broken file
            // is not lost.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*"));
        }
        finally
        {
            SaveData.FlushSaves();
            CoreServices.ResetAll();
            Directory.Delete(root, true);
        }
    }
}
