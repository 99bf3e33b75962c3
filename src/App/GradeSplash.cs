/*
 * Shows the rating splash by pairing an empty scene with a painter that runs in the frame loop's
 * draw phase. Register adds both; the scene's name is their only link, since the painter compares
 * it with the active scene each frame. While it matches, the whole picture is redrawn in 1280 by
 * 720 coordinates, back to front.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.Engine;

namespace Cardlume.App;

/// <summary>The rating splash, the first scene: the game-rating mark and the usage notice on a dark background.</summary>
public static class GradeSplash
{
    public const string SceneName = "SceneGrade";

    public static void Register()
    {
        Scenes.Register(SceneName, _ => new Node("SceneGrade"));
        FrameLoop.Register(new SplashPainter());
    }

    private sealed class SplashPainter() : FrameSystem(FramePhase.LayoutAndDraw)
    {
        private readonly Vertex[] _quad = new Vertex[6];

        public override void Run()
        {
            // Without this check the splash would also paint over later scenes, as the painter is
            // not tied to the scene's node.
            if (Scenes.ActiveScene.Name != SceneName)
            {
                return;
            }
            var r = Graphics.Renderer;
            r.BeginFrame(1280, 720, Color.FromRgba32(9, 11, 20));
            Quad(null, new Rect(0, 0, 1280, 720), new Rect(0, 0, 1, 1), Color.FromRgba32(18, 22, 38), Color.FromRgba32(6, 7, 13));
            var badge = Sprites.Get(ArtNames.Rating("18"));
            Quad(badge.Texture, new Rect(250, 240, 200, 240), new Rect(0, 0, 1, 1), Color.White, Color.White);
            r.DrawLine(new Vector2(510, 250), new Vector2(510, 470), 2, Color.FromRgba32(60, 68, 96));
            r.DrawText("이 게임물은 청소년이 이용할 수 없습니다.", new Vector2(560, 440), 34, Color.White, true);
            r.DrawText("과도한 게임 이용은 정상적인 일상생활에 지장을 줄 수 있습니다.", new Vector2(560, 380), 22, Color.FromRgba32(170, 178, 200), false);
            r.DrawText("Cardlume", new Vector2(560, 300), 20, Color.FromRgba32(120, 128, 150), true);
            r.EndFrame();
        }

        /// <summary>
        /// Y grows upwards while v grows downwards, so the top corners take uv.Y: the badge's top
        /// left is (250, 480) with v 0, its bottom left (250, 240) with v 1.
        /// </summary>
        private void Quad(Texture? texture, Rect box, Rect uv, Color top, Color bottom)
        {
            var bl = new Vertex(new(box.X, box.Y), new(uv.X, uv.YMax), bottom);
            var tl = new Vertex(new(box.X, box.YMax), new(uv.X, uv.Y), top);
            var tr = new Vertex(new(box.XMax, box.YMax), new(uv.XMax, uv.Y), top);
            var br = new Vertex(new(box.XMax, box.Y), new(uv.XMax, uv.YMax), bottom);
            // Two triangles share the bl-tr diagonal; each call overwrites the buffer.
            _quad[0] = bl; _quad[1] = tl; _quad[2] = tr;
            _quad[3] = bl; _quad[4] = tr; _quad[5] = br;
            Graphics.Renderer.DrawTriangles(texture, _quad);
        }
    }
}
