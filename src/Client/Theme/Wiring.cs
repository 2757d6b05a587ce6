namespace Velmora.Client;

/// <summary>The words that tie a piece of a template to its view's fields and give it behaviour.</summary>
public static class Wiring
{
    extension(SceneObject item)
    {
        /// <summary>Stores its component of the field's type, or else the first one below it.</summary>
        public SceneObject As<T>(out T field)
            where T : class?
        {
            field = item as T ?? item.Part<T>();
            return item;
        }

        /// <summary>Adjusts its component of a type, or else the first one below it.</summary>
        public SceneObject Set<T>(Action<T> change)
            where T : class
        {
            change(item.Part<T>());
            return item;
        }

        public SceneObject With(Component component)
        {
            item.Add(component);
            return item;
        }

        /// <summary>Adds children after those it has.</summary>
        public SceneObject Holding(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                item.AddChild(child);
            return item;
        }

        public SceneObject Named(string name)
        {
            item.Name = name;
            return item;
        }

        public SceneObject Hidden()
        {
            item.Active = false;
            return item;
        }

        /// <summary>Makes anything a button, with the stock squash when it is pressed.</summary>
        public SceneObject Clickable() => item.With(new Button());

        /// <summary>Makes a button that shows nothing of being pressed or disabled: a backdrop, a whole page.</summary>
        public SceneObject QuietlyClickable() => item.With(new Button { PressedScale = 1, GreysOut = false });

        /// <summary>Makes the ground beside a popup, where a tap presses the view's default button.</summary>
        public SceneObject Dismissing() =>
            item.QuietlyClickable().With(new DialogBackground { BackgroundButton = item.Get<Button>() });

        /// <summary>Stops the pointer, which otherwise passes through whatever is no control.</summary>
        public SceneObject Solid()
        {
            (item.Find<Graphic>() ?? item.Add(new Shape { Color = Color.Clear })).HitTarget = true;
            return item;
        }

        public SceneObject Masked(float radius = 0) => item.With(new Mask { Radius = radius });

        /// <summary>Pops up each time it is shown.</summary>
        public SceneObject PoppingIn(float delay = 0) => item.With(new PopIn { Delay = delay });

        /// <summary>Gives its <see cref="Planimator"/> a state for each clip, in place of any of the same name.</summary>
        public SceneObject Animated(params Clip[] clips)
        {
            var states = item.GetOrAdd<Planimator>().States;
            foreach (var clip in clips)
            {
                var state = new PlanimatorState { Animation = clip, Loop = clip.Loops };
                if (states.FindIndex(known => known.StateName == clip.Name) is >= 0 and var index)
                    states[index] = state;
                else
                    states.Add(state);
            }
            return item;
        }

        /// <summary>Has a state of its <see cref="Planimator"/> play a packaged sound, so many seconds in.</summary>
        public SceneObject Sounding(string state, string sound, float time = 0)
        {
            var animator = item.Get<Planimator>();
            var cue = new AnimSound
            {
                Audio = ResourcesHelper.LoadClip(sound),
                Source = item.GetOrAdd<SoundSource>(),
                Time = time,
            };
            animator.States[animator.GetStateIndex(state)].AnimSounds.Add(cue);
            return item;
        }

        /// <summary>Plays a clip round and round, with no code to start it.</summary>
        public SceneObject Idling(Clip clip) =>
            item.With(new ImageRig { Clips = [clip], StartingAnimation = clip.Name });

        /// <summary>Makes a figure that plays one clip round and round, and the other once when it is tapped.</summary>
        public SceneObject Acting(Clip idle, Clip action)
        {
            var figure = new SkeletonButton
            {
                Skeleton = new ImageRig { Clips = [idle, action], StartingAnimation = idle.Name },
                AnimationNameIdle = idle.Name,
                AnimationNameAction = action.Name,
            };
            return item.QuietlyClickable().As(out figure.Button).With(figure.Skeleton).With(figure);
        }

        private T Part<T>()
            where T : class? =>
            item.Tree().SelectMany(part => part.Components).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{item.Path} has no {typeof(T).Name} on it or below it.");
    }
}
