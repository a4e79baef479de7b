using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.Hero;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// Builds a character template from its catalogue entry: the default hero (collision box, rigid body, runner settings
/// and the whole clip set) dressed in the entry's look, with its shop identity.
/// </summary>
public static class CharacterTemplateBuilder
{
    /// <summary>An inactive template named "Hero" and the code, riding <paramref name="board"/> in previews.</summary>
    public static SceneObject Build(Scene scene, CharacterEntry entry, SceneObject? board)
    {
        var root = HeroTemplate.Build(scene);
        root.Name = "Hero" + entry.Code;
        var hero = root.GetComponent<HeroController>()!;
        Redress(scene, root, hero, entry);

        hero.idHero = entry.Code;
        hero.codeBody = entry.Body;
        hero.costHero = entry.Price;
        hero.noteHero = entry.Description;
        hero.iconSale = entry.Sale ? SaleBadge.Sprite : null;
        hero.mySkis = board;
        return root;
    }

    /// <summary>The bones and shapes of the entry's model, before tilts: what the rig builder is given.</summary>
    public static (List<RigBone> Bones, List<DressShape> Shapes) Rig(CharacterEntry entry)
    {
        var palette = new OutfitPalette(entry.Name, entry.Colours);
        var shapes = Wardrobe.Dress(entry.Look, palette);
        for (var i = 0; i < shapes.Count; i++)
            shapes[i] = BodyShaper.Shape(shapes[i], entry.Proportions);
        return (BodyShaper.Bones(DefaultHeroRig.Bones, entry.Proportions), shapes);
    }

    // The default model goes; a model of the entry's look takes its place and its clips, bone names unchanged.
    private static void Redress(Scene scene, SceneObject root, HeroController hero, CharacterEntry entry)
    {
        var defaultAnimation = hero.aniHero!;
        var (bones, shapes) = Rig(entry);
        var rigShapes = new List<RigShape>(shapes.Count);
        foreach (var shape in shapes)
            rigShapes.Add(shape.ToRigShape());
        var model = CharacterBuilder.Build(root, bones, rigShapes);
        Tilt(model, shapes);
        model.Transform.LocalScale = new Vector3(entry.Proportions.Scale);

        var animation = model.AddComponent<Animation>();
        foreach (var state in defaultAnimation.States)
            animation.AddClip(state.Clip);
        hero.aniHero = animation;

        var defaultModel = defaultAnimation.SceneObject;
        defaultModel.SetActive(false);
        defaultModel.SetParent(null);
        scene.Destroy(defaultModel);
    }

    private static void Tilt(SceneObject model, List<DressShape> shapes)
    {
        foreach (var shape in shapes)
        {
            if (shape.Tilt == Vector3.Zero)
                continue;
            var piece = model.FindDeep(shape.Bone)!.Find(shape.Name)!;
            piece.Transform.LocalRotation = VectorMath.Euler(shape.Tilt);
        }
    }
}
