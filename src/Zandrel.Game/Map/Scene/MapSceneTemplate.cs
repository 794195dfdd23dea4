namespace Zandrel.Game;

/// <summary>
/// The map scene: containers for the artwork, the buttons and the friends, which all share the scene's origin with the
/// hero's marker, so that a button's place is also where the hero lands on it.
/// </summary>
static class MapSceneTemplate
{
    /// <summary>The cloud over the map's top hangs in front of everything that stands on the map.</summary>
    const int CloudOrder = 6;

    [Template("Scenes/MapScene")]
    static Node Build()
    {
        var scene = new Node("MapScene");
        scene.AddChild("MapContent");
        scene.AddChild("PillowsAndDots").AddChild("Pillows");
        scene.AddChild("Friends");
        var cloud = scene.AddChild("TopCloud", MapScene.MapWidth / 2, 0);
        var topCloud = cloud.Add(
            new WorldSprite { Sprite = Resources.FindSprite(Pillow.MapAtlas, "cloud_top"), Order = CloudOrder }
        );
        var hero = PillowTemplates.BuildHero();
        hero.SetParent(scene, keepWorldPlacement: false);
        MapHudTemplate.AddTo(scene.AddSceneUi());
        scene.Add(
            new MapScene
            {
                currentLevelLabel = hero,
                buttonTemplate = PrefabHelper.GetPrefab(PillowTemplates.PillowPath),
                friendTemplate = PrefabHelper.GetPrefab(PillowTemplates.FriendPath),
                kittenTemplate = PrefabHelper.GetPrefab(PillowTemplates.KittenPath),
                topCloud = topCloud,
            }
        );
        return scene;
    }

    /// <summary>The artwork of a map, which <see cref="MapArtwork.Load"/> fills with its strips.</summary>
    [Template(MapScene.ClipTemplatePath)]
    static Node BuildClip() => new Node("MapClip").Add<MapArtwork>().Node;
}
